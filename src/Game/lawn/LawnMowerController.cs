using System.Globalization;
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Grass.Manager;
using PlantBullet.Entity;
using Zombie.Entity;

namespace Grass.Controller;

/// <summary>A row's lawn mower: the first live zombie that reaches it sets it off, once per battle.</summary>
public sealed class LawnMowerController : Component
{
    public GameObject lawnMowerBulletPrefab;
    public AudioClip sound;

    protected override void OnTriggerEnter2D(Collider2D other) => Check(other.GameObject);

    public void Check(GameObject colObj)
    {
        if (colObj == null || !colObj.CompareTag("Zombie")) return;
        var zombie = colObj.GetComponent<ZombieEntity>();
        if (zombie == null || zombie.isInvincible || zombie.loseHead || zombie.isDeath) return;
        var row = int.Parse(Transform.Parent.GameObject.Name["Row_".Length..], CultureInfo.InvariantCulture);
        // Two zombies can reach the mower in one frame, before it is gone.
        if (!GrassManager.Instance.LoseLawnMower(row)) return;
        AudioManager.Instance?.PlayOneShot(sound, AudioManager.UseEffectVolume, 0, 1);
        if (lawnMowerBulletPrefab != null)
            Instantiate(lawnMowerBulletPrefab, Transform.Position).GetComponent<PlantBulletEntity>().effectRowIndex = row;
        Destroy(GameObject);
    }
}

/*
 * Runs a zombie from its template to its removal from the lawn. CreateZombie writes the table
 * numbers into the template, MyInitBuild scales one copy by the difficulty, and Start caches its
 * components. From then on Update chooses between dying, biting the plant in its cell and starting
 * a walk cycle, while ChangeHealth takes blows and heals and leads to head loss or Death. Both
 * paths share the flags isMove, loseHead, isDeath and isCheckDeath, which decide what the next
 * Update does. Death only marks the zombie and starts its animation; DestroySelf takes it away
 * later.
 */
using System.Collections;
using System.Numerics;
using Audio.Manager;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using FGUI;
using Grass.Manager;
using Plant.Entity;
using Zombie.Controller;
using Zombie.Enum;
using Zombie.Manager;

namespace Zombie.Entity;

/// <summary>
/// Base of every zombie kind: table numbers scaled by the difficulty, the tick that walks or bites, the walk that
/// advances in phases of its animation, equipment that absorbs damage, head loss with bleed-out, and death.
/// Kinds override the hooks rather than whole steps.
/// </summary>
public abstract class ZombieEntity : Component, ILateTick
{
    public const string ResourcePrefix = "Prefabs/Zombies/Zombie";
    public const string EquipmentChild = "Equipment";
    public const int LoseHeadHealth = 60;

    public int id;
    public string name;
    public ZombieType type = ZombieType.Normal;
    public int maxHealth;
    public int currentHealth;
    public float defaultSpeed;
    public float speed;
    public bool disabledMove;
    public bool isMove;
    public float attack;
    public float attackInterval;
    /// <summary>
    /// Seconds counted towards the next bite; kept equal to attackInterval while no plant is in
    /// reach, so the first bite comes on the first frame at a plant.
    /// </summary>
    public float currentAttackInterval;
    public bool hasEquipment;
    public int equipmentId;
    public ZombieEquipmentEntity equipment;
    public List<Sprite> equipmentImgList = new();
    public Sprite currentEquipmentImg;
    public string moveAnimationName = "Idle";
    public string attackAnimationName = "Attack";
    public string deathAnimationName = "Death";
    public bool canLoseHead = true;
    public bool loseHead;
    public float loseHeadReduceHealthInterval = 0.2f;
    public float loseHeadReduceHealthCurrentInterval;
    public int loseHeadReduceHealthValue = 5;
    public bool isDeath;
    public bool isCheckDeath;
    public float hitFlickerDuration = 0.12f;
    /// <summary>Lawn row, -1 when the zombie is on no row.</summary>
    public int rowIndex = -1;
    /// <summary>Column of the cell the zombie stands over, -1 before it reaches the lawn.</summary>
    public int columnIndex = -1;
    public AudioClip attackSound;
    public AudioClip hitSound;
    public AudioClip equipmentHitSound;
    public AudioClip loseEquipmentSound;
    public AudioClip loseHeadSound;
    public AudioClip deathSound;
    public bool isInvincible;

    protected Animator _animator;
    protected Rigidbody2D _rigidbody;
    protected CapsuleCollider2D _collider2D;
    private readonly List<SpriteRenderer> _flickerParts = new();
    private readonly List<HitFlicker> _flickers = new();
    private readonly List<Material> _blowMaterials = new();
    protected Material _material;
    protected List<Material> _materialList = new();

    /// <summary>Writes the record's numbers and equipment into the kind's template and returns the template.</summary>
    public static GameObject CreateZombie(cfg.ZombieEntity zombie)
    {
        var template = Resources.Load<GameObject>(ResourcePrefix + zombie.Id)
            ?? throw new InvalidOperationException($"zombie {zombie.Id} has no template at '{ResourcePrefix}{zombie.Id}'");
        var entity = template.GetComponent<ZombieEntity>()
            ?? throw new InvalidOperationException($"the template '{ResourcePrefix}{zombie.Id}' has no zombie behaviour");
        entity.id = zombie.Id;
        entity.name = zombie.Name;
        entity.maxHealth = entity.currentHealth = zombie.Health;
        entity.defaultSpeed = entity.speed = zombie.Speed;
        entity.attack = zombie.Attack;
        entity.attackInterval = zombie.AttackInterval;
        if (zombie.EquipmentId_Ref != null)
        {
            entity.hasEquipment = true;
            entity.equipmentId = zombie.EquipmentId;
            entity.equipment = ZombieManager.Instance.zombieEquipmentDic[zombie.EquipmentId];
            entity.RefreshEquipmentImg();
        }
        return template;
    }

    /// <summary>Per-copy set-up: fresh equipment, a walk variant, and the difficulty's health and speed.</summary>
    public void MyInitBuild()
    {
        // Meant to run once per copy: health and speed are multiplied in place, so a second call
        // would scale them again.
        if (hasEquipment) equipment = ZombieManager.Instance.zombieEquipmentDic[equipmentId];
        // Range leaves out its upper bound, so both names are equally likely; a kind without an
        // "Idle1" state falls back to "Idle" in ZombieStartMove.
        moveAnimationName = Rng.Range(0, 2) == 1 ? "Idle1" : "Idle";
        var difficulty = GameManager.Instance?.difficultyEntity;
        if (difficulty == null) return;
        // The casts drop the fraction: 125 health at a power of 1.5 becomes 187. Below, speed is
        // scaled but defaultSpeed keeps the table's number.
        maxHealth = (int)(maxHealth * difficulty.HealthPower);
        currentHealth = (int)(currentHealth * difficulty.HealthPower);
        equipment.maxHealth = (int)(equipment.maxHealth * difficulty.HealthPower);
        equipment.currentHealth = (int)(equipment.currentHealth * difficulty.HealthPower);
        speed *= difficulty.SpeedPower;
    }

    protected override void Start()
    {
        // Until both are set to a cell, CheckAttack answers false; a rowIndex of -1 also makes
        // DestroySelf bypass the lawn grid.
        rowIndex = columnIndex = -1;
        _animator = GetComponent<Animator>();
        _rigidbody = GetComponent<Rigidbody2D>();
        _collider2D = GetComponent<CapsuleCollider2D>();
        _material = GetComponent<SpriteRenderer>()?.Material;
        _materialList = new List<Material>();
        var skins = GetSkinSpriteRendererArr();
        if (skins != null)
            foreach (var r in skins) _materialList.Add(r.Material);
        OnStart();
    }

    protected override void Update()
    {
        if (isDeath)
        {
            PlayDeathAnimation();
            return;
        }
        OnBeforeUpdate();
        if (loseHead) ZombieDying();
        if (CheckAttack())
        {
            if (isMove) ZombieStopMove();
            ZombieAttack();
        }
        else
        {
            currentAttackInterval = attackInterval;
            ZombieStartMove();
        }
        OnAfterUpdate();
    }

    /// <summary>One bleed-out step of a headless zombie.</summary>
    public virtual void ZombieDying()
    {
        // With the default numbers this takes 5 health every 0.2 seconds, so a zombie that lost
        // its head at 60 dies after 12 steps, about 2.4 seconds. Time beyond the interval is
        // dropped, so long frames stretch this a little.
        loseHeadReduceHealthCurrentInterval += Time.DeltaTime;
        if (loseHeadReduceHealthCurrentInterval < loseHeadReduceHealthInterval) return;
        loseHeadReduceHealthCurrentInterval = 0;
        // Taken straight from currentHealth, past ChangeHealth, so bleeding causes no flicker, hit
        // sound, equipment wear or health hook.
        currentHealth -= loseHeadReduceHealthValue;
        if (currentHealth <= 0) Death();
    }

    public virtual void ZombieAttack()
    {
        // This hook runs on every frame spent at the plant, OnAfterZombieAttack only on frames
        // when a bite falls due.
        OnBeforeZombieAttack();
        Utils.Debug.Log("僵尸攻击", "僵尸");
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        if (plantObj == null) return;
        currentAttackInterval += Time.DeltaTime;
        if (currentAttackInterval < attackInterval) return;
        currentAttackInterval = 0;
        _animator?.Play(loseHead && HasState("DyingAttack") ? "DyingAttack" : attackAnimationName);
        // A headless zombie still goes through the biting motion, but makes no sound and does no
        // damage.
        if (!loseHead)
        {
            PlaySound(attackSound);
            plantObj.GetComponent<PlantEntity>()?.ChangeHealth(-(int)attack);
        }
        OnAfterZombieAttack();
    }

    /// <summary>True when a real, placed plant stands in the zombie's cell.</summary>
    public virtual bool CheckAttack()
    {
        if (rowIndex == -1 || columnIndex == -1) return false;
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        if (plantObj == null) return false;
        var plant = plantObj.GetComponent<PlantEntity>();
        return plant != null && !plant.isTemp && plant.isPlaced;
    }

    public virtual void OnStart() { }
    public virtual void OnBeforeUpdate() { }
    public virtual void OnAfterUpdate() { }

    public virtual void ZombieStartMove()
    {
        if (disabledMove || isMove) return;
        OnZombieStartMove();
        if (loseHead && HasState("DyingMove")) _animator.Play("DyingMove");
        else _animator?.Play(HasState(moveAnimationName) ? moveAnimationName : "Idle");
        // Started by name so that ZombieStopMove can stop it by the same name; a rename must
        // change both strings.
        StartCoroutine("ZombieMove");
    }

    public virtual void ZombieStopMove()
    {
        // Cleared here because a stopped coroutine never reaches its own last line, and
        // ZombieStartMove would then refuse to walk again.
        isMove = false;
        OnZombieStopMove();
        StopCoroutine("ZombieMove");
    }

    /// <summary>One cycle of the walk: slow at the start and end of the cycle, a stride in its middle.</summary>
    public virtual IEnumerator ZombieMove()
    {
        isMove = true;
        OnZombieMove();
        var animatorTime = 0f;
        while (true)
        {
            animatorTime = CycleTime();
            // The paces weigh 0.3 × 0.6 + 0.3 × 2 + 0.4 × 0.6 = 1.02, so over an evenly played
            // cycle the zombie covers about speed units per second.
            var k = animatorTime < 0.3f ? 0.6f : animatorTime < 0.6f ? 2.0f : 0.6f;
            // Negative, so an unturned zombie walks towards smaller x; the rotation, in degrees,
            // turns that direction. At speed 1, a frame of 0.02 seconds in the stride moves it by
            // -0.04.
            var step = -Time.DeltaTime * speed * k;
            var turn = Transform.Rotation * MathF.PI / 180f;
            Transform.Translate(new Vector3(step * MathF.Cos(turn), step * MathF.Sin(turn), 0));
            yield return null;
            // Tests the time read before the yield. If a long frame jumps over the last twentieth
            // of the cycle, the walk goes on for another; without an animator the time stays 0 and
            // the loop lasts until it is stopped.
            if (animatorTime >= 0.95f) break;
        }
        if (Utils.Debug.DevelopmentMode) Utils.Debug.Log("移动速度" + speed, "僵尸");
        isMove = false;
    }

    public abstract void InitBuild();

    public virtual void OnMyCollisionEnter2D(Collision2D col) { }
    public virtual void OnDeath() { }
    /// <summary>
    /// The returned value replaces the incoming one, and its sign picks the branch in ChangeHealth;
    /// returning 0 absorbs the damage of a blow but still gives its flicker and sound.
    /// </summary>
    public virtual int OnBeforeChangeHealth(int value, bool containEquipment) => value;
    public virtual void OnAfterChangeHealth(int value, bool containEquipment) { }
    public virtual void OnZombieMove() { }
    public virtual void OnZombieStopMove() { }
    public virtual void OnZombieStartMove() { }
    public virtual void OnAfterZombieAttack() { }
    public virtual void OnBeforeZombieAttack() { }

    /// <summary>Negative values are damage, positive healing; with <paramref name="containEquipment"/> the equipment takes part.</summary>
    public void ChangeHealth(int value, bool containEquipment)
    {
        var a = OnBeforeChangeHealth(value, containEquipment);
        if (a <= 0)
        {
            FlickerOnBlow();
            if (containEquipment && hasEquipment)
            {
                PlaySound(equipmentHitSound);
                equipment.ChangeHealth(a);
                if (equipment.currentHealth <= 0)
                {
                    PlaySound(loseEquipmentSound);
                    // The equipment's health is zero or below here, so adding it passes the excess
                    // on to the body: equipment left at -50 takes a body of 200 to 150.
                    currentHealth += equipment.currentHealth;
                }
            }
            else
            {
                PlaySound(hitSound);
                currentHealth += a;
            }
        }
        else
        {
            var parts = FlickerParts();
            if (parts.Count > 0)
            {
                // Copied because the second tween starts later, when the shared list may have been
                // refilled.
                var tinted = parts.ToArray();
                tinted.ColorTo(this, new Color(0, 1, 0, 1), hitFlickerDuration).OnComplete(() => tinted.ColorTo(this, Color.White, hitFlickerDuration));
            }
            if (maxHealth - currentHealth < a)
            {
                // The body is filled first and only the rest reaches the equipment: at 180 of 200,
                // a heal of 50 gives the body 20 and the equipment 30. OnAfterChangeHealth then
                // receives the 30.
                a -= maxHealth - currentHealth;
                currentHealth = maxHealth;
                if (containEquipment && hasEquipment) equipment.ChangeHealth(a);
            }
            else currentHealth += a;
        }
        RefreshEquipmentImg();
        // Zombies whose death animation is "Death_1" or "Death_3" keep their head. A killing blow
        // also passes here, so the head falls before Death runs.
        if (canLoseHead && currentHealth <= LoseHeadHealth && !loseHead && !isDeath
            && deathAnimationName != "Death_1" && deathAnimationName != "Death_3")
        {
            PlaySound(loseHeadSound);
            loseHead = true;
            PlayLoseHeadAnimation();
        }
        if (Utils.Debug.DevelopmentMode) Utils.Debug.Log("僵尸血量" + currentHealth, "僵尸");
        OnAfterChangeHealth(a, containEquipment);
        if (currentHealth <= 0) Death();
    }

    /// <summary>The zombie's own renderer, then those of its skin that are shown: the parts a blow or a heal flickers.</summary>
    private List<SpriteRenderer> FlickerParts()
    {
        _flickerParts.Clear();
        var own = GetComponent<SpriteRenderer>();
        if (own != null) _flickerParts.Add(own);
        GetSkinRootObj()?.GetComponentsInChildren(_flickerParts);
        return _flickerParts;
    }

    /// <summary>A blow brightens the material of the flickering parts, once however many parts wear it.</summary>
    private void FlickerOnBlow()
    {
        if (IsDestroyed) return;
        _blowMaterials.Clear();
        foreach (var part in FlickerParts())
        {
            var material = part.Material;
            if (_blowMaterials.Contains(material)) continue;
            _blowMaterials.Add(material);
            FlickerOf(material).Hit(hitFlickerDuration);
        }
    }

    private HitFlicker FlickerOf(Material material)
    {
        // Flickers stay in the list for the zombie's life, one per material, so later blows on a
        // material stack in the same HitFlicker; an idle one returns at once from Tick.
        foreach (var flicker in _flickers)
            if (flicker.Material == material) return flicker;
        var made = new HitFlicker(material);
        _flickers.Add(made);
        return made;
    }

    /// <summary>Moves the blows' flickers on, after the tweens, as their tweens would have.</summary>
    public void LateTick(float deltaTime)
    {
        for (var i = 0; i < _flickers.Count; i++) _flickers[i].Tick(deltaTime, hitFlickerDuration);
    }

    public void Death()
    {
        // Invincibility stops only the death: ChangeHealth still lowers health, even below zero.
        if (isInvincible || isDeath) return;
        // isDeath is still false in this hook, so an override must not call Death, nor
        // ChangeHealth while health stays at or below zero, or it comes back in here.
        OnDeath();
        PlaySound(deathSound);
        // Death does not stop a running ZombieMove; at speed zero its remaining steps have no
        // length.
        speed = 0;
        isDeath = true;
        // ZombieDying can call Death in the middle of Update, which then goes on; this keeps it
        // from starting a walk.
        disabledMove = true;
        PlayDeathAnimation();
    }

    public void Death(string deathAnimationName)
    {
        // Set even when Death returns early, so a zombie already dying switches to the new
        // animation on its next Update.
        this.deathAnimationName = deathAnimationName;
        Death();
    }

    public void PlayDeathAnimation()
    {
        _animator?.Play(!string.IsNullOrEmpty(deathAnimationName) && HasState(deathAnimationName) ? deathAnimationName : "Death");
        // Update calls this on every frame after death, so the removal is scheduled only the first
        // time.
        if (isCheckDeath) return;
        isCheckDeath = true;
        StartCoroutine("CheckDeath");
        // Asks for removal after five seconds even if CheckDeath never sees the cycle pass 0.95,
        // as when there is no animator.
        Invoke("DestroySelf", 5f);
    }

    /// <summary>Removes the zombie once its death animation has nearly played out.</summary>
    public IEnumerator CheckDeath()
    {
        isCheckDeath = true;
        while (CycleTime() <= 0.95f) yield return null;
        DestroySelf();
    }

    /// <summary>Removes the zombie through the lawn grid; one that died before it got a row is in no row to leave.</summary>
    public void DestroySelf()
    {
        // CheckDeath and the delayed call can both arrive here; whichever finds the object already
        // destroyed does nothing.
        if (GameObject == null || GameObject.IsDestroyed) return;
        if (rowIndex == -1) Destroy(GameObject);
        else GrassManager.Instance?.RemoveZombie(GameObject);
    }

    public void SetSpeed(float value) => speed = value;

    public void ChangeSpeed(float value) => speed += value;

    public GameObject GetSkinRootObj() =>
        (Transform.Find("Root") ?? Transform.Find("zombie" + id))?.GameObject;

    public SpriteRenderer[] GetSkinSpriteRendererArr()
    {
        var root = GetSkinRootObj();
        if (root == null) return null;
        var renderers = root.GetComponentsInChildren<SpriteRenderer>();
        return renderers.Count == 0 ? null : renderers.ToArray();
    }

    public float GetHealthProportion() => (float)currentHealth / maxHealth;

    /// <summary>Shows the equipment image of the current wear stage, and drops the piece once it breaks.</summary>
    public void RefreshEquipmentImg()
    {
        if (!hasEquipment || equipment.id == 0) return;
        var child = Transform.Find(EquipmentChild);
        if (child == null) return;
        // Stage -1 means the piece is broken. Other stages index the wear images, and one past the
        // end shows the last: stage 5 with three images uses index 2.
        if (equipment.currentStage == -1)
        {
            // Cleared before PlayLoseEquipmentAnimation, which calls back into this method and
            // must then leave at its first check.
            hasEquipment = false;
            equipment.id = 0;
            PlayLoseEquipmentAnimation();
            currentEquipmentImg = null;
        }
        else if (equipmentImgList.Count > 0)
            currentEquipmentImg = equipmentImgList[Math.Min(equipment.currentStage, equipmentImgList.Count - 1)];
        var renderer = child.GameObject.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = currentEquipmentImg;
    }

    public void PlayLoseEquipmentAnimation()
    {
        var child = Transform.Find(EquipmentChild);
        if (currentEquipmentImg == null || child == null) return;
        var prefab = ZombieManager.Instance?.zombieLoseEquipmentPrefab;
        if (prefab != null)
        {
            var piece = Instantiate(prefab, child.Position);
            piece.GetComponent<ZombieLoseEquipmentController>().equipmentImg = currentEquipmentImg;
        }
        RefreshEquipmentImg();
    }

    public void PlayLoseHeadAnimation()
    {
        var prefab = ZombieManager.Instance?.zombieLoseHeadPrefab;
        if (prefab != null)
        {
            var head = Instantiate(prefab, Transform.Position);
            head.GetComponent<ZombieLoseHeadController>()?.SetLook(FindSkinPart("Head"));
        }
        // The rig's own head goes with the one that falls.
        FindSkinPart("Head")?.GameObject.SetActive(false);
        attack = 0;
        isMove = false;
        // A full count makes a zombie standing at a plant change to "DyingAttack" on its next
        // biting frame, where that state exists.
        currentAttackInterval = attackInterval;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other == null || other.IsDestroyed) return;
        OnMyCollisionEnter2D(collision);
        // Goes through ChangeHealth rather than Death, so equipment, head loss and the hooks take
        // part; an invincible zombie stays.
        if (other.CompareTag("Garvo")) ChangeHealth(-99999, true);
    }

    protected bool HasState(string state) => _animator != null && _animator.HasState(state);

    protected void PlaySound(AudioClip clip)
    {
        if (clip != null) AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
    }

    /// <summary>A part of the skin found by name anywhere under the skin root.</summary>
    protected SpriteRenderer FindSkinPart(string part)
    {
        var root = GetSkinRootObj();
        if (root == null) return null;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true))
            if (r.GameObject.Name == part) return r;
        return null;
    }

    /// <summary>The part of the current animator state's normalized time after its whole cycles.</summary>
    protected float CycleTime()
    {
        if (_animator == null) return 0f;
        // A normalized time of 2.4, two whole cycles and a part, gives 0.4.
        var t = _animator.NormalizedTime;
        return t - MathF.Floor(t);
    }
}

/*
 * Offered only while the lawn counts a mower. A yes searches the rows from 0 upwards, then pays
 * the player and removes that mower from both the lawn's record and the scene.
 */
using Engine.Core;
using Grass.Entity;
using Grass.Manager;

namespace Garvo.Entity.Say.Select;

/// <summary>Sells the lawn mower of the topmost row that still has one, for 50 sun.</summary>
public sealed class GarvoSay300 : GarvoSayFunctionDefault
{
    private const int Price = 50;

    public override bool OnCondition() => GrassManager.Instance?.grassEntity.GetLawnMowerCount() > 0;

    protected override void OnYesComplete()
    {
        var grass = GrassManager.Instance?.grassEntity;
        if (grass == null) return;
        // The fallback is -1 because 0, the default for an int, is a real row.
        var row = Enumerable.Range(0, GrassEntity.Rows).FirstOrDefault(grass.HasLawnMower, -1);
        if (row < 0) return;
        var mower = GameObject.Find("Grass")?.Transform.Find("Row_" + row)?.Find("LawnMower")?.GameObject;
        if (mower == null) return;
        SunBargain.Give(Price);
        grass.LoseLawnMower(row);
        Destroy(mower);
    }
}

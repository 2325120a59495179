namespace Zombie.Entity;

/// <summary>The state of one piece of equipment a zombie wears; a value, so every zombie holds its own copy.</summary>
public struct ZombieEquipmentEntity
{
    public int id;
    public string name;
    public int maxHealth;
    public int currentHealth;
    /// <summary>Wear stage: 0 whole, 1 worn, 2 nearly broken, -1 broken.</summary>
    public int currentStage;

    public static ZombieEquipmentEntity CreateEquipment(cfg.ZombieEquipmentEntity zombieEquipment) => new()
    {
        id = zombieEquipment.Id,
        name = zombieEquipment.Name,
        maxHealth = zombieEquipment.Health,
        currentHealth = zombieEquipment.Health,
        currentStage = 0,
    };

    public void InitBuild() => currentStage = 0;

    /// <summary>Applies a signed change, capped at full health, and returns the health left.</summary>
    public int ChangeHealth(int value)
    {
        currentHealth = Math.Min(maxHealth, currentHealth + value);
        ChangeStage();
        return currentHealth;
    }

    public void ChangeStage()
    {
        var p = (float)currentHealth / maxHealth;
        if (Utils.Debug.DevelopmentMode) Utils.Debug.Log("当前血量" + p, "僵尸");
        currentStage = p > 0.7f ? 0 : p > 0.4f ? 1 : p > 0 ? 2 : -1;
    }

    public int GetEquipmentImgIndex() => currentStage;
}

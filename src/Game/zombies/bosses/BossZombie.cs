using System.Collections;
using System.Numerics;
using cfg.checks;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using FGUI;
using FGUI.Enum;
using Garvo.Manager;
using Grass.Manager;
using Zombie.Enum;
using Zombie.Manager;

namespace Zombie.Entity.Zombies;

/// <summary>
/// What the bosses share: the boss bar in place of the wave bar and the hold on the waves while one lives, the
/// shrug-off of huge hits, summons that come faster as it loses health, and the cycle of walking to its action
/// columns, wrapping to the far end of a random row, pausing and now and then a special attack. Each kind says
/// where it acts, what its wrap and pause lead to and what its special attack is.
/// </summary>
public abstract class BossZombie : ZombieEntity
{
    /// <summary>A hit beyond this is taken as <see cref="ShruggedHit"/>.</summary>
    public const int HugeHit = -1000;
    public const int ShruggedHit = -100;
    public const float WrapX = 10f;
    public const float WrapSeconds = 0.5f;
    /// <summary>Seconds a summon cycle loses between full health and none.</summary>
    public const float SummonSpeedUp = 20f;
    /// <summary>Shares of health left at which the summons draw from the second and the third pool.</summary>
    public const float SecondPoolBelow = 0.7f;
    public const float ThirdPoolBelow = 0.3f;
    /// <summary>Share of its wind-up animation's cycle after which a wrap moves the boss.</summary>
    private const float WindUpEnd = 0.95f;
    /// <summary>Over columns 0 to this one the boss's speed is left as it is.</summary>
    private const int KeepSpeedLastColumn = 3;

    public int skillCount;
    public int currentSkillCount;
    /// <summary>Each wrap adds Start to Start + Length - 1 to the count towards the special attack.</summary>
    public (int Start, int Length) perSkillCount = (1, 2);
    public float waitTime = 5;
    public float callZombieInterval = 30;
    public int callZombieNumber = 10;
    public int defaultCallZombieNumber = 10;
    public UiProgressBar healthBar;

    internal bool _isWrap;
    internal bool _isSkill;
    internal bool _isWait;
    internal float _currentCallcallZombieInterval;
    internal List<int> _callZombieList = new();

    /// <summary>The boss stops to act in columns 0 to this one.</summary>
    protected abstract int LastActionColumn { get; }

    /// <summary>Seconds of a summon cycle at full health; it shortens by up to <see cref="SummonSpeedUp"/> as health runs out.</summary>
    protected virtual float SummonCycle => 25;

    protected abstract string WalkState { get; }

    /// <summary>Seconds the pause lasts.</summary>
    protected virtual float PauseSeconds => waitTime;

    /// <summary>True while the boss is in the air: it acts only once it has come down.</summary>
    protected virtual bool InAir => false;

    /// <summary>True while a wrap, a pause or the special attack is under way.</summary>
    public bool IsActing => _isWrap || _isSkill || _isWait;

    public override void InitBuild() { }

    public override void OnStart()
    {
        type = ZombieType.Boss;
        if (ZombieTurnManager.Instance != null) ZombieTurnManager.Instance.hasBoss = true;
        FGUIManager.Instance?.SwitchProgressBar(ProgressType.BossHealthBar);
        if (GarvoManager.Instance != null) GarvoManager.Instance.disableBowling = true;
        healthBar = FGUIConstant.bossHealthBarComponent?.GetChild("n0") as UiProgressBar;
        if (healthBar == null) return;
        healthBar.Min = 0;
        healthBar.Max = maxHealth;
        healthBar.Value = maxHealth;
    }

    /// <summary>The look of the later bosses: deeper colours, a plain walk, and a head that stays on.</summary>
    protected void WearBossLook()
    {
        SetLookFloat(Material.Saturation, 2);
        moveAnimationName = "Walk";
        canLoseHead = false;
    }

    public override void OnBeforeUpdate()
    {
        _currentCallcallZombieInterval += Time.DeltaTime;
        if (_currentCallcallZombieInterval >= callZombieInterval)
        {
            _currentCallcallZombieInterval = 0;
            CallbackZombie();
        }
        if (_isWait) _animator?.Play("Idle");
        if (columnIndex != -1 && columnIndex <= LastActionColumn && !IsActing && !InAir)
        {
            speed = 0;
            isMove = false;
            ZombieStopMove();
            OnActionColumn();
        }
        if (columnIndex is >= 0 and <= KeepSpeedLastColumn) return;
        if (!_isWait) speed = defaultSpeed;
    }

    /// <summary>What the boss does on reaching its action columns: by default a wrap that brings the special attack nearer.</summary>
    protected virtual void OnActionColumn()
    {
        AddSkillCount();
        StartCoroutine("Wrap");
    }

    protected void AddSkillCount() => currentSkillCount += Rng.Range(perSkillCount.Start, perSkillCount.Start + perSkillCount.Length);

    public bool CheckSkill() => currentSkillCount >= skillCount;

    public override bool CheckAttack() => base.CheckAttack() && !IsActing;

    /// <summary>Walks in the kind's walk state; never while acting, which would cover the act's own animation with the walk.</summary>
    public override void ZombieStartMove()
    {
        if (disabledMove || isMove || IsActing) return;
        OnZombieStartMove();
        _animator?.Play(WalkState);
        StartCoroutine("ZombieMove");
    }

    public override int OnBeforeChangeHealth(int value, bool containEquipment) => value < HugeHit ? ShruggedHit : value;

    public override void OnAfterChangeHealth(int value, bool containEquipment)
    {
        if (healthBar != null) healthBar.Value = currentHealth;
    }

    /// <summary>A fallen boss acts no more: its summons, wrap, pause and attacks end with it, and its moves stop where it fell.</summary>
    public override void OnDeath()
    {
        StopAllCoroutines();
        Tweens.KillAll(Transform);
        if (_rigidbody != null) Tweens.KillAll(_rigidbody);
        if (ZombieTurnManager.Instance != null) ZombieTurnManager.Instance.hasBoss = false;
        FGUIManager.Instance?.SwitchProgressBar(ProgressType.WaveProgressBar);
        if (GarvoManager.Instance != null) GarvoManager.Instance.disableBowling = false;
    }

    /// <summary>Sets the summon's size, kinds and pace from the difficulty and the health left, then lets it out.</summary>
    public void CallbackZombie()
    {
        var game = GameManager.Instance;
        if (game != null && game.difficulty is >= 0 and < GameManager.CustomDifficulty)
            callZombieNumber = (int)(game.difficultyEntity.HealthPower * defaultCallZombieNumber);
        var r = GetHealthProportion();
        var pools = ZombieIds.SummonPools[id];
        _callZombieList = new List<int>(pools[r >= SecondPoolBelow ? 0 : r >= ThirdPoolBelow ? 1 : 2]);
        callZombieInterval = SummonCycle - SummonSpeedUp * (1 - r);
        StartCoroutine("CallbackZombieIEnumerator");
    }

    /// <summary>The summon, one zombie at a time, spread evenly over the summon cycle.</summary>
    public IEnumerator CallbackZombieIEnumerator()
    {
        for (var i = 0; i < callZombieNumber; i++)
        {
            ZombieManager.Instance.CreateZombie(_callZombieList[Rng.Range(0, _callZombieList.Count)]);
            yield return new WaitForSeconds(callZombieInterval / callZombieNumber);
        }
    }

    /// <summary>Winds up, then moves to the far end of a random row.</summary>
    public IEnumerator Wrap()
    {
        _isWrap = true;
        _animator?.Play("Idle1");
        var animatorTime = 0f;
        while (animatorTime < WindUpEnd)
        {
            animatorTime = CycleTime();
            yield return null;
        }
        var row = Rng.Range(0, GrassManager.Instance.rowCount);
        var j = Rng.Range(0.0000001f, 0.001f);
        if (Rng.Range(0, 2) == 0) j = -j;
        GrassManager.Instance.ZombieWrap(GameObject, row);
        var p = RowEntry(rowIndex);
        Transform.MoveTo(new Vector3(WrapX, p.Y + j, p.Z), WrapSeconds);
        yield return new WaitForSeconds(WrapSeconds);
        // The cells crossed on the way each claimed the boss for their row; it belongs to the row it came to.
        if (rowIndex != row) GrassManager.Instance.ZombieWrap(GameObject, row);
        columnIndex = -1;
        _isWrap = false;
        OnWrapEnd();
    }

    protected abstract void OnWrapEnd();

    /// <summary>Where the zombies of <paramref name="row"/> come onto the lawn; they walk along its height.</summary>
    protected static Vector3 RowEntry(int row) => GameObject.Find("ZombieLine").Transform.Find("Row_" + row).Position;

    /// <summary>Stands still for the pause. The animator has no recorded playback to end afterwards.</summary>
    public IEnumerator Wait()
    {
        speed = 0;
        isMove = false;
        ZombieStopMove();
        _isWait = true;
        _animator?.Play("Idle");
        yield return new WaitForSeconds(PauseSeconds);
        _isWait = false;
        OnWaitEnd();
    }

    protected virtual void OnWaitEnd() { }

    /// <summary>Starts the pause with even chance.</summary>
    protected void MaybeWait()
    {
        if (Rng.Range(0, 2) == 0) StartCoroutine("Wait");
    }

    public abstract IEnumerator Skill();

    /// <summary>Sets a shader value of the material the boss's whole skin wears.</summary>
    protected void SetLookFloat(string name, float value) => _material?.SetFloat(name, value);

    /// <summary>Animates a shader value of the material the boss's whole skin wears.</summary>
    protected void LookFloatTo(string name, float value, float duration)
    {
        var material = _material;
        if (material != null) Tween.To(this, () => material.GetFloat(name), v => material.SetFloat(name, v), value, duration);
    }
}

using Audio.Manager;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Grass.Manager;
using Skill.Entity;
using Skill.Manager;

namespace Plant.Entity;

/// <summary>
/// Base of every plant kind: identity, cell, health, level and skills, and the per-frame tick that runs the
/// kind's hooks (condition, interval-timed effect) while the plant stands on the lawn.
/// </summary>
public abstract class PlantEntity : Component
{
    public int id;
    public string name;
    public cfg.qor.PlantType type;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public int maxHealth;
    public int currentHealth;
    public string imgName;
    public bool isPlaced;
    public bool isTemp;
    public bool isGarvoHand;
    public float hitFlickerDuration = 0.12f;
    public int level;
    public cfg.PlantLevelEntity plantLevelEntity;
    public Dictionary<int, SkillEntity> skillDic = new();
    public UiComponent baseUIComponent;
    public float intervalTime;
    public float currentIntervalTime;
    public Animator animator;
    public AudioClip effectSound;

    private bool _animatorPlaying;
    private Action _animatorEndCallback;

    public bool IsPlaced
    {
        get => isPlaced;
        set => isPlaced = value;
    }

    /// <summary>Writes the record's values into the kind's template and returns the template.</summary>
    public static GameObject CreatePlant(cfg.PlantEntity plant)
    {
        var template = Resources.Load<GameObject>("Prefabs/Plants/Plant" + plant.Id);
        var entity = template.GetComponent<PlantEntity>();
        entity.id = plant.Id;
        entity.maxHealth = plant.Health;
        entity.currentHealth = plant.Health;
        entity.name = plant.Name;
        entity.type = plant.Type;
        entity.imgName = plant.ImgName;
        entity.InitBuild();
        return template;
    }

    // A fresh copy stands on no cell; reset on creation, not on the first frame, so a plant placed in the frame
    // it was copied keeps its cell.
    protected override void Awake()
    {
        rowIndex = -1;
        columnIndex = -1;
    }

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!isPlaced) return;
        OnBeforeUpdate();
        if (_animatorPlaying) AnimatorCallbackCheck();
        if (OnCondition()) TickEffect();
        OnAfterUpdate();
    }

    private void TickEffect()
    {
        if (intervalTime != 0)
        {
            currentIntervalTime += Time.DeltaTime;
            if (intervalTime > currentIntervalTime) return;
            currentIntervalTime = 0;
        }
        AudioManager.Instance?.PlayOneShot(effectSound, AudioManager.UseEffectVolume, 0, 1);
        OnEffect();
    }

    // ---- hooks of the plant kinds ----
    public abstract void InitBuild();
    protected virtual void OnBeforeUpdate() { }
    protected virtual bool OnCondition() => true;
    protected virtual void OnEffect() { }
    protected virtual void OnAfterUpdate() { }
    protected virtual void OnChangeHealth(int value) { }
    public virtual void OnLevelUp() { }
    public virtual void OnSelectedSkill(SkillEntity skillEntity) { }
    protected virtual void OnBeforeUseSuperSkill(SkillEntity superSkill) { }
    protected virtual void OnAfterUseSuperSkill(SkillEntity superSkill) { }
    protected virtual void OnDeath(bool noSound) { }

    /// <summary>Fires the level-6 skill and starts its cooldown; the caller checks that it may be used.</summary>
    public virtual void UseSuperSkill(SkillEntity superSkill)
    {
        OnBeforeUseSuperSkill(superSkill);
        var skills = SkillManager.Instance;
        ShowAtPlant(skills?.useSkillSound, skills?.useSkillEffect);
        var at = Transform.Position;
        FGUI.FGUIManager.Instance?.OpenSkillText(at.X, at.Y, at.Z, superSkill);
        superSkill.StartCoolDown();
        OnAfterUseSuperSkill(superSkill);
    }

    /// <summary>The super skill is ready again: its sound and a burst at the plant.</summary>
    public void CoolDownEndHandle()
    {
        var skills = SkillManager.Instance;
        ShowAtPlant(skills?.coolDownEndSound, skills?.coolDownEndEffect);
    }

    private void ShowAtPlant(AudioClip sound, GameObject effect)
    {
        AudioManager.Instance?.PlayOneShot(sound, AudioManager.UseEffectVolume, 0, 1);
        if (effect != null) Instantiate(effect, Transform.Position);
    }

    private Hand.FreeHandClick _click;

    protected override void OnPointerDown() => _click.Press();

    /// <summary>A click on the plant fires its ready super skill, unless the hand is busy.</summary>
    protected override void OnPointerClick()
    {
        if (!_click.Release()) return;
        if (!skillDic.TryGetValue(SkillCoordinate.SuperLevel, out var superSkill)) return;
        if (superSkill.canUse && !superSkill.isCoolDown) UseSuperSkill(superSkill);
    }

    public void Place()
    {
        if (isPlaced) return;
        isPlaced = true;
        if (animator == null) animator = GetComponent<Animator>();
        animator?.Play("Idle");
    }

    /// <summary>Heals (positive) or damages (negative) the plant, flickers it, and kills it at 0 health.</summary>
    public void ChangeHealth(int value)
    {
        OnChangeHealth(value);
        currentHealth = Math.Min(maxHealth, currentHealth + value);
        var skins = GetSkinSpriteRendererArr();
        var own = GetComponent<SpriteRenderer>();
        if (value > 0)
        {
            FlickerColor(own);
            if (skins == null)
            {
                if (currentHealth <= 0) Death(false);
                return;
            }
            foreach (var r in skins) FlickerColor(r);
        }
        else if (value < 0)
        {
            FlickerBrightness(own);
            if (skins != null)
                foreach (var r in skins) FlickerBrightness(r);
        }
        if (currentHealth <= 0) Death(false);
    }

    private void FlickerColor(SpriteRenderer renderer)
    {
        if (renderer == null) return;
        var duration = hitFlickerDuration;
        renderer.ColorTo(new Color(0, 1, 0, 1), duration).OnComplete(() => renderer.ColorTo(Color.White, duration));
    }

    private void FlickerBrightness(SpriteRenderer renderer)
    {
        if (renderer == null) return;
        var duration = hitFlickerDuration;
        renderer.MaterialFloatTo(Material.Value, 2f, duration).OnComplete(() => renderer.MaterialFloatTo(Material.Value, 1f, duration));
    }

    public void Death(bool noSound)
    {
        OnDeath(noSound);
        if (!noSound) AudioManager.Instance?.PlayOneShot(PlantManager.Instance?.deathSound, AudioManager.UseEffectVolume, 0, 1);
        GrassManager.Instance?.RemovePlant(GameObject);
    }

    /// <summary>Plays <paramref name="name"/> and runs <paramref name="animatorEndCallback"/> when it is nearly through a loop.</summary>
    public bool PlayAnimator(string name, Action animatorEndCallback)
    {
        if (animator == null || !animator.HasState(name)) return false;
        _animatorEndCallback = null;
        animator.Play(name);
        _animatorEndCallback = animatorEndCallback;
        _animatorPlaying = true;
        return true;
    }

    private void AnimatorCallbackCheck()
    {
        var t = animator.NormalizedTime;
        if (t - MathF.Floor(t) <= 0.95f) return;
        _animatorPlaying = false;
        _animatorEndCallback?.Invoke();
    }

    /// <summary>The look root: the child "Root", else the child "plant" + id.</summary>
    public GameObject GetSkinRootObj()
    {
        var root = Transform.Find("Root") ?? Transform.Find("plant" + id);
        return root?.GameObject;
    }

    public List<SpriteRenderer> GetSkinSpriteRendererArr()
    {
        var root = GetSkinRootObj();
        if (root == null) return null;
        var list = root.GetComponentsInChildren<SpriteRenderer>(true);
        return list.Count == 0 ? null : list;
    }

    public bool HasSkill(SkillCoordinate at) => at.In(skillDic) != null;

    public bool HasSkill(SkillEntity skillEntity) => skillEntity != null && HasSkill(SkillCoordinate.Of(skillEntity));

    public SkillEntity GetSkill(SkillCoordinate at) => at.In(skillDic);
}

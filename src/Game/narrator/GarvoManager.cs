using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using FGUI;
using Garvo.Entity;
using Garvo.Entity.Say;
using Garvo.Enum;

namespace Garvo.Manager;

/// <summary>
/// The narrator's heart: loads every line of the five narrator tables on its first frame, picks lines by group or
/// at random under the player's annoyance level, keeps the queues of lines to speak, runs one line at a time through
/// its behaviour object, and drives the speech dialog, the body's moves and its skins. It sits on the body itself.
/// </summary>
public sealed partial class GarvoManager : SceneSingleton<GarvoManager>
{
    public const string RootName = "garvo";

    /// <summary>The narrator's body (set in the scene).</summary>
    public GameObject garvoObj;

    /// <summary>The narrator's voice, the source on the manager's own object.</summary>
    public AudioSource audioSource;

    /// <summary>Template of the object that carries a line's behaviour (set in the scene).</summary>
    public GameObject garvoFunctionObj;

    /// <summary>Lines to be spoken now, in order.</summary>
    public Queue<GarvoSayEntity> garvoSayQueue;

    /// <summary>Lines the next random choice of any type returns first.</summary>
    public Queue<GarvoSayEntity> predictionGarvoSayQueue;

    /// <summary>Lines the next random choice of their own type returns first (no queue for fixed lines).</summary>
    public Dictionary<SayType, Queue<GarvoSayEntity>> predictionTypeGarvoSayQueue;

    public GarvoSayEntity currentGarvoSayEntity;
    public GarvoSayFunction currentGarvoSayFunction;

    /// <summary>A line is in progress, from its start until the queue runs dry.</summary>
    public bool isTalking;

    private float _currentTalkTime;

    // Taken on the first frame: the child "garvo" that holds the skins, its animator, the body's physics body.
    public GameObject garvoRootObj;
    public Animator animator;
    public Rigidbody2D rigidbody2D;

    /// <summary>Every line still available, by table and group.</summary>
    public Dictionary<SayType, Dictionary<int, List<GarvoSayEntity>>> garvoSayDic;

    public bool isMoving;

    /// <summary>The battle is over: no line starts any more.</summary>
    public bool silenced;
    private Tween _currentMove;

    /// <summary>The narrator's skins, in this order: the children of "garvo" that the body wears one at a time.</summary>
    public static readonly string[] SkinNames = { "Blue", "OneEye", "Up", "Joke", "Charm", "Normal", "Normal_2", "Normal_1" };

    public readonly string[] garvoSkinNameArr = (string[])SkinNames.Clone();
    public Dictionary<string, GameObject> garvoSkinDic;

    /// <summary>A boss lives: the narrator's rolling attack is off.</summary>
    public bool disableBowling;

    public GarvoItemEntity item;

    /// <summary>Every line started in this battle, in order, with the answers given.</summary>
    public readonly List<GarvoSpokenLine> spokenLines = new();

    /// <summary>Seconds spent talking since the narrator last fell silent.</summary>
    public float CurrentTalkTime => _currentTalkTime;

    protected override void Awake()
    {
        base.Awake();
        garvoSayDic = new Dictionary<SayType, Dictionary<int, List<GarvoSayEntity>>>();
        foreach (var type in System.Enum.GetValues<SayType>()) garvoSayDic[type] = new Dictionary<int, List<GarvoSayEntity>>();
        garvoSkinDic = new Dictionary<string, GameObject>();
        garvoSayQueue = new Queue<GarvoSayEntity>();
        predictionGarvoSayQueue = new Queue<GarvoSayEntity>();
        predictionTypeGarvoSayQueue = new Dictionary<SayType, Queue<GarvoSayEntity>>();
        item = new GarvoItemEntity();
    }

    protected override void Start()
    {
        garvoRootObj = garvoObj?.Transform.Find(RootName)?.GameObject;
        animator = garvoRootObj?.GetComponent<Animator>();
        rigidbody2D = garvoObj?.GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        InitGarvoSayDic();
        InitGarvoSkinDic();
        InitGarvoSayPredictionQueue();
    }

    protected override void Update()
    {
        if (!isTalking) return;
        UpdateGarvoSayDialogUI();
        _currentTalkTime += Time.DeltaTime;
    }

    private void InitGarvoSayDic()
    {
        var tables = cfg.ZarloUtils.Tables;
        foreach (var r in tables.GarvoSayNormal.DataList) AddGarvoSay(GarvoSayEntity.CreateGarvoSay(r));
        foreach (var r in tables.GarvoSayEffect.DataList) AddGarvoSay(GarvoSayEntity.CreateGarvoSay(r));
        foreach (var r in tables.GarvoSaySelect.DataList) AddGarvoSay(GarvoSayEntity.CreateGarvoSay(r));
        foreach (var r in tables.GarvoSayOption.DataList) AddGarvoSay(GarvoSayEntity.CreateGarvoSay(r));
        foreach (var r in tables.GarvoSayFixed.DataList) AddGarvoSay(GarvoSayEntity.CreateGarvoSay(r));
    }

    private void InitGarvoSkinDic()
    {
        if (garvoRootObj == null) return;
        foreach (var name in garvoSkinNameArr)
            if (garvoRootObj.Transform.Find(name)?.GameObject is { } skin) garvoSkinDic[name] = skin;
    }

    private void InitGarvoSayPredictionQueue()
    {
        foreach (var type in new[] { SayType.Normal, SayType.Effect, SayType.Select, SayType.Option })
            predictionTypeGarvoSayQueue[type] = new Queue<GarvoSayEntity>();
    }

    public void AddGarvoSay(GarvoSayEntity entity)
    {
        if (entity == null) return;
        var groups = garvoSayDic[entity.type];
        if (!groups.TryGetValue(entity.groupId, out var list)) groups[entity.groupId] = list = new List<GarvoSayEntity>();
        list.Add(entity);
    }
}

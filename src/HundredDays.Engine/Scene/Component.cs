using System.Collections;
using HundredDays.Engine.Audio;
using HundredDays.Engine.Host;
using HundredDays.Engine.Input;
using HundredDays.Engine.Randomness;
using HundredDays.Engine.Timing;

namespace HundredDays.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Callbacks, in the order a component meets them:
/// <list type="number">
/// <item><see cref="Awake"/> — created: once, when the component is added to an object that is active in the
/// hierarchy, or else when its object first becomes active. Objects made while a scene or a template copy is
/// being built (<see cref="Host.GameHost.Building"/>) are created when the build ends, parents first, so the
/// builder can wire their fields before they wake.</item>
/// <item><see cref="OnEnable"/> — visible: each time it becomes enabled while its object is active in the hierarchy
/// (right after <see cref="Awake"/> the first time).</item>
/// <item><see cref="Start"/> — first frame: once, at the start of the first frame (or before the first
/// update of the frame) after it became visible, so it runs after every component created that frame.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> for every fixed step due, then <see cref="Update"/>, then
/// <see cref="LateUpdate"/>; only while visible.</item>
/// <item><see cref="OnDisable"/> — hidden: when disabled, when its object or an ancestor is switched off,
/// and before <see cref="OnDestroy"/>.</item>
/// <item><see cref="OnDestroy"/> — destroyed: at the end of the frame in which its object was destroyed, if it had
/// been created.</item>
/// </list>
/// Coroutines and delayed calls of a component run whatever its visibility and end when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;

    public GameObject gameObject { get; private set; } = null!;

    public RectTransform transform => gameObject.transform;

    public string name => gameObject.name;

    /// <summary>Whether the component wants its callbacks; it gets them only while its object is active too.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (gameObject.activeInHierarchy && IsAwake && !IsDestroyed)
            {
                if (value)
                {
                    Enable();
                }
                else
                {
                    Disable();
                }
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; private set; }

    public GameHost Host => gameObject.Host;

    public Time Time => Host.Time;

    public InputState Input => Host.Input;

    public GameRandom Random => Host.Random;

    public ISoundManager Sound => Host.Sound;

    internal bool IsAwake { get; private set; }

    internal bool IsLive { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Waiting in the host's queue of first-frame callbacks.</summary>
    internal bool StartQueued { get; set; }

    internal LifecycleFlags Callbacks { get; private set; }

    public T AddComponent<T>()
        where T : Component, new() => gameObject.AddComponent<T>();

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> that is active and enabled in the loaded scenes.</summary>
    public T? FindFirstObjectOfType<T>()
        where T : class => Host.Scenes.FindFirstObjectOfType<T>();

    /// <summary>Starts a timed loop; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => Host.Scheduler.Stop(coroutine);

    public void StopAllCoroutines() => Host.Scheduler.StopAll(this);

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of simulated time from now.</summary>
    public DelayedCall Invoke(Action action, float seconds) => Host.Scheduler.Invoke(this, action, seconds);

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.name} ({GetType().Name})";

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Callbacks = LifecycleFlags.Of(GetType());
    }

    /// <summary>Brings the component to life on an object that is active in the hierarchy.</summary>
    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            Host.Guard(this, "created", this, static c => c.Awake());
        }

        if (enabledFlag && !IsLive && !IsDestroyed && gameObject.activeInHierarchy)
        {
            Enable();
        }
    }

    internal void Deactivate()
    {
        if (IsLive)
        {
            Disable();
        }
    }

    internal void RunStart()
    {
        if (IsStarted || !IsLive)
        {
            return;
        }

        IsStarted = true;
        Host.Guard(this, "first frame", this, static c => c.Start());
    }

    internal void RunUpdate() => Host.Guard(this, "frame", this, static c => c.Update());

    internal void RunLateUpdate() => Host.Guard(this, "late frame", this, static c => c.LateUpdate());

    internal void RunFixedUpdate() => Host.Guard(this, "fixed step", this, static c => c.FixedUpdate());

    internal void RunDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Deactivate();
        if (IsAwake)
        {
            Host.Guard(this, "destroyed", this, static c => c.OnDestroy());
        }

        IsDestroyed = true;
        Host.Scheduler.StopAll(this);
        Host.Unregister(this);
    }

    private void Enable()
    {
        IsLive = true;
        Host.Guard(this, "visible", this, static c => c.OnEnable());
        if (!IsStarted)
        {
            Host.QueueStart(this);
        }
    }

    private void Disable()
    {
        IsLive = false;
        Host.Guard(this, "hidden", this, static c => c.OnDisable());
    }
}

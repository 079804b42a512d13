using System.Numerics;
using HundredDays.Engine.Host;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Testing;

/// <summary>
/// A host on a manual clock for headless tests: step frames, fixed steps and seconds exactly, press
/// pointers and keys through the real input path, find objects and read their labels.
/// </summary>
public sealed class TestHost
{
    public TestHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Host = new GameHost(Clock, new HostOptions
        {
            RandomSeed = options.RandomSeed,
            RethrowExceptions = true,
            Logger = options.Logger,
            Sound = options.Sound,
            Fonts = options.Fonts,
            Resources = options.Resources,
            MaxFrameSeconds = options.MaxFrameSeconds,
            BuildDrawList = options.BuildDrawList,
        });
    }

    /// <summary>Frames per second that <see cref="Step"/> and <see cref="StepSeconds"/> simulate.</summary>
    public float FramesPerSecond { get; set; } = 60f;

    public ManualClock Clock { get; } = new();

    public GameHost Host { get; }

    public InputState Input => Host.Input;

    /// <summary>A scene to build fixtures into; created on first use.</summary>
    public Scene.Scene Scene => scene ??= Host.Scenes.CreateScene("test");

    private Scene.Scene? scene;

    /// <summary>A new root object in <see cref="Scene"/>.</summary>
    public GameObject Create(string name) => new(name, Scene);

    /// <summary>Runs <paramref name="frames"/> frames of 1 / <see cref="FramesPerSecond"/> seconds each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / FramesPerSecond);
            Host.Frame();
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> take at <see cref="FramesPerSecond"/>.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public void StepFixed(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Clock.Advance(Time.FixedStep);
            Host.Frame();
        }
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/>.</summary>
    public void Frame(double seconds)
    {
        Clock.Advance(seconds);
        Host.Frame();
    }

    /// <summary>Presses and releases the mouse over the middle of <paramref name="target"/>, one frame each.</summary>
    public void Click(GameObject target) => Touch(target.transform.worldRect.Center);

    /// <summary>A tap at a canvas point: down for one frame, up the next.</summary>
    public void Touch(Vector2 point, int fingerId = 0)
    {
        Input.SetPointer(fingerId, point, true);
        Step();
        Input.SetPointer(fingerId, point, false);
        Step();
    }

    public void Touch(float x, float y, int fingerId = 0) => Touch(new Vector2(x, y), fingerId);

    public void PointerDown(Vector2 point, int fingerId = 0) => Input.SetPointer(fingerId, point, true);

    public void PointerUp(Vector2 point, int fingerId = 0) => Input.SetPointer(fingerId, point, false);

    /// <summary>Presses and releases a key, one frame each.</summary>
    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Types <paramref name="text"/> as the keyboard would deliver it, then runs one frame.</summary>
    public void Type(string text)
    {
        Input.AddText(text);
        Step();
    }

    /// <summary>The object of that name in the loaded scenes; a missing one fails the test.</summary>
    public GameObject Find(string name) =>
        Host.Scenes.Find(name) ?? throw new InvalidOperationException($"no object named '{name}' in the loaded scenes");

    /// <summary>The text of the label on the named object, or on its first labelled descendant.</summary>
    public string Label(string name)
    {
        var go = Find(name);
        var label = go.GetComponent<ILabel>() ?? go.GetComponentInChildren<ILabel>(includeInactive: true);
        return label?.text ?? throw new InvalidOperationException($"'{name}' has no label");
    }
}

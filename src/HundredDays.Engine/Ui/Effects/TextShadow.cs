using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Ui;

/// <summary>A soft dark copy of a label drawn just behind it, so floating text reads over any picture.</summary>
public sealed class TextShadow : Component
{
    public Text? source;
    private Text? own;

    protected override void Awake() => own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (source is not null && own is not null && own.text != source.text)
        {
            own.text = source.text;
        }
    }
}

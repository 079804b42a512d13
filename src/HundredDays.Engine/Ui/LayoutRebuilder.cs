using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>For code that needs positions at once, before the frame's layout pass.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => LayoutPass.Run(root.gameObject);
}

namespace HundredDays.Engine.Ui;

public enum RenderMode
{
    /// <summary>Drawn over everything, canvas units taken as screen points.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn in front of a camera.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world like any other object.</summary>
    WorldSpace,
}

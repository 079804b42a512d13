namespace HundredDays.Engine.Ui;

/// <summary>Children in a column from the top, in child order.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}

namespace HundredDays.Engine.Ui;

/// <summary>Children in a row from the left, in child order.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}

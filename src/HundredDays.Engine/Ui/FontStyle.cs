/*
 * Offers two font styles, Normal being the zero default of unset fields.
 */
namespace HundredDays.Engine.Ui;

public enum FontStyle
{
    Normal,
    Bold,
}

/*
 * Picks where text sits across a label's rectangle, Left unless set.
 */
namespace Longshot.Engine.Ui;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/*
 * Picks where text sits down a label's rectangle, Top unless set.
 */
namespace Longshot.Engine.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

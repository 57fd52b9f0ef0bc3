/*
 * Checks how a Slider turns pointer positions and assigned values into a value within its range,
 * and when it reports a change. Drags go through UiTestInput, whose PointIn turns a fraction of
 * the slider's rect into a window position, with (0, 0) at the top left. Reports collect in the
 * shared changes list, which MakeSlider connects to the slider it builds.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class SliderTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<float> changes = new();

    public void Dispose() => host.Dispose();

    private Slider MakeSlider(float min, float max)
    {
        var slider = UiScene.Add<Slider>(UiScene.Canvas(), "zoomSlider", 100, 100, 400, 40);
        slider.MinValue = min;
        slider.MaxValue = max;
        // Connected after the range is set, so value changes caused by the setup are not recorded.
        slider.OnValueChanged.AddListener(changes.Add);
        return slider;
    }

    [Fact]
    public void DraggingSetsTheValueAlongTheRectAndClampsBeyondItsEnds()
    {
        var slider = MakeSlider(20, 100);
        host.World.ScreenSize = new Vector2(1024, 768); // scaled and letterboxed: positions are read through the canvas

        // A quarter along 20..100 is 20 + 0.25 * 80 = 40.
        UiTestInput.Press(host, UiTestInput.PointIn(slider, new Vector2(0.25f, 0.5f)));
        Assert.Equal(40f, slider.Value, 3);
        Assert.Equal(SelectionState.Pressed, slider.State);

        // The press owns the drag until release: the pointer may leave the rect, and the value
        // stops at the end of the range.
        host.Input.PointerPosition = UiTestInput.PointIn(slider, new Vector2(3f, 9f)); // far off the slider, still held
        host.Step();
        Assert.Equal(100f, slider.Value);
        Assert.Equal(SelectionState.Pressed, slider.State);

        host.Input.PointerPosition = new Vector2(-500, 0);
        host.Step();
        Assert.Equal(20f, slider.Value);

        UiTestInput.Release(host, UiTestInput.PointIn(slider, new Vector2(0.5f, 0.5f)));
        Assert.Equal(20f, slider.Value); // releasing does not move it
        // Compares just the last three reports, one for each distinct value of the drag.
        Assert.Equal(new[] { 40f, 100f, 20f }, changes.Skip(changes.Count - 3));
    }

    [Fact]
    public void PressOutsideTheSliderDoesNotMoveIt()
    {
        var slider = MakeSlider(0, 1);
        slider.Value = 0.5f;

        UiTestInput.Press(host, new Vector2(1000, 600));
        // Moving onto the slider with the button already held must not grab it; a drag has to
        // begin on the slider.
        host.Input.PointerPosition = UiTestInput.PointIn(slider, new Vector2(0.9f, 0.5f));
        host.Step();

        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void ValueIsClampedRoundedAndReportedOncePerChange()
    {
        var slider = MakeSlider(0, 10);
        changes.Clear();

        slider.Value = 15;
        // Clamps to 10 again, which is no change and so no second report.
        slider.Value = 15;
        slider.Value = -3;
        // NaN must not reach the value or the listeners; the value stays 0 and nothing is
        // reported.
        slider.Value = float.NaN;
        Assert.Equal(new[] { 10f, 0f }, changes);

        slider.WholeNumbers = true;
        // The half goes up to 7, where .NET's default rounding to even would give 6.
        slider.Value = 6.5f;
        Assert.Equal(7f, slider.Value);
        slider.MaxValue = 5;               // shrinking the range pulls the value in
        Assert.Equal(5f, slider.Value);
        // Changes the value silently, so 2 is missing from the reports below; within 0..5 it
        // normalizes to 0.4.
        slider.SetValueWithoutNotify(2);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(new[] { 10f, 0f, 7f, 5f }, changes);
        Assert.Equal(0.4f, slider.NormalizedValue, 5);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.2f, 0.5f, 0.2f)]
    [InlineData(SliderDirection.RightToLeft, 0.2f, 0.5f, 0.8f)]
    [InlineData(SliderDirection.TopToBottom, 0.5f, 0.25f, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 0.5f, 0.25f, 0.75f)]
    public void DirectionDecidesWhichEndIsTheMinimum(SliderDirection direction, float x, float y, float expected)
    {
        var slider = MakeSlider(0, 1);
        slider.Direction = direction;

        UiTestInput.Press(host, UiTestInput.PointIn(slider, new Vector2(x, y)));

        // Reversed directions read one minus the fraction: 1 - 0.2 = 0.8 from the right, 1 - 0.25
        // = 0.75 from the bottom.
        Assert.Equal(expected, slider.Value, 4);
    }
}

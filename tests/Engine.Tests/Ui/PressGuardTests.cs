using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class PressGuardTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A window that just opened under a busy pointer: presses and Submit in its first moments, counted in real time
    /// even with the world slowed, do nothing; a press begun then and let go later does nothing; shown again, it
    /// guards again.
    /// </summary>
    [Fact]
    public void AGuardedWindowIgnoresPressesThatBeginInItsFirstMomentsOfRealTime()
    {
        var canvas = UiScene.Canvas("popup");
        canvas.GameObject.AddComponent<PressGuard>();
        var ok = UiScene.Button(canvas, "ok", 0, 0, clicks: clicks);
        ok.IsDefault = true;
        var centre = new Vector2(50, 25);
        GameTime.TimeScale = 0.05f;
        host.Step();

        UiTestInput.Click(host, ok);
        host.Input.PressVirtualOnce(UiSystem.SubmitButton);
        host.Step();
        UiTestInput.Press(host, centre);
        host.StepSeconds(PressGuard.DefaultSeconds);
        Assert.False(PressGuard.Blocks(ok));
        UiTestInput.Release(host, centre);
        Assert.Empty(clicks);

        UiTestInput.Click(host, ok);
        host.Input.PressVirtualOnce(UiSystem.SubmitButton);
        host.Step();
        Assert.Equal(new[] { "ok", "ok" }, clicks);

        canvas.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        Assert.True(PressGuard.Blocks(ok));
        UiTestInput.Click(host, ok);
        Assert.Equal(2, clicks.Count);
    }
}

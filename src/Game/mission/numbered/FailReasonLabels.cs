using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Mission;

/// <summary>On a failure popup: says why the attempt failed, from the reason the mission manager recorded.</summary>
public sealed class FailReasonLabels : Behaviour
{
    public Label? txtReason;
    public Label? txtAdvice;

    protected override void Start()
    {
        var reason = Objects.FindFirst<GameManager>()?.failReason ?? FailReason.Unknown;
        if (txtReason != null) txtReason.Text = FailReasonText.Headline(reason);
        if (txtAdvice != null) txtAdvice.Text = FailReasonText.Advice(reason);
    }
}

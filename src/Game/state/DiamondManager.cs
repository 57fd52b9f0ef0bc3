using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>The gold twin of <see cref="CoinManager"/>, over <see cref="GlobalValue.TotalGold"/>.</summary>
public sealed class DiamondManager : Behaviour
{
    private int _diamond;

    /// <summary>Raised on every set, also when the value did not change, after the balance is stored.</summary>
    public event DiamondDelegate? DiamondChanged;

    public int Diamond
    {
        get => _diamond;
        set
        {
            _diamond = value;
            GlobalValue.TotalGold = value;
            DiamondChanged?.Invoke(_diamond);
        }
    }

    protected override void Awake() => _diamond = GlobalValue.TotalGold;
}

namespace Longshot.Game.Progress;

/// <summary>
/// What a won mission paid, as stored with its records at the win: the mission's cash (or the daily reward), the
/// bonus, the first win's gold. <see cref="Stored"/> is false when the store refused the win: then none of it,
/// records included, was kept.
/// </summary>
public sealed record WinPay(int Reward, int Bonus, int Gold, bool Stored)
{
    public int Total => Reward + Bonus;
}

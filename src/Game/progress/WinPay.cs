namespace Longshot.Game.Progress;

/// <summary>
/// What a won mission paid, as stored with its records at the win: the mission's cash (or the daily reward), the
/// bonus, the first win's gold. <see cref="Stored"/> is false when the store refused the win: then none of it,
/// records included, was kept. The bonus is made of a head-shot part and a clean part; a replay pays
/// <see cref="Share"/> of a first win.
/// </summary>
public sealed record WinPay(int Reward, int Bonus, int Gold, bool Stored, int HeadShotBonus = 0, int CleanBonus = 0, bool Replay = false, float Share = 1f)
{
    public int Total => Reward + Bonus;
}

/*
 * Turns a FailReason into the two lines of text that MissionFail shows, through two pure lookups
 * that keep no state. Both switches end in a catch-all arm, so a reason added to the enum without
 * its own arms still compiles and shows the general wording.
 */
namespace Longshot.Game.Mission;

/// <summary>The failure popup's headline and advice for each reason.</summary>
public static class FailReasonText
{
    /// <summary>
    /// Unknown has no arm of its own: it falls to the last one, as any undefined value does, and
    /// reads "MISSION FAILED".
    /// </summary>
    public static string Headline(FailReason reason) => reason switch
    {
        FailReason.TimeUp => "TIME RAN OUT",
        FailReason.Killed => "YOU WERE KILLED",
        FailReason.HostageHit => "YOU HIT A HOSTAGE",
        FailReason.Fell => "YOU FELL",
        FailReason.OutOfRounds => "OUT OF ROUNDS",
        FailReason.HealthEmpty => "YOUR HEALTH RAN OUT",
        FailReason.TargetEscaped => "THE TARGET GOT AWAY",
        FailReason.FriendlyDown => "YOUR FRIENDLY FELL",
        FailReason.AlarmRaised => "THE ALARM WAS RAISED",
        _ => "MISSION FAILED",
    };

    /// <summary>
    /// The wording assumes the situation behind the reason: OutOfRounds speaks of today's
    /// challenge, so failing another kind of mission with it would mislead the player.
    /// </summary>
    public static string Advice(FailReason reason) => reason switch
    {
        FailReason.TimeUp => "Find the targets faster: scope in early and take the nearest ones first.",
        FailReason.Killed => "Enemies that spot you shoot back. Stay behind cover and keep your distance.",
        FailReason.HostageHit => "Hostages wear white. Check your target in the scope before you fire.",
        FailReason.Fell => "Watch your footing near edges.",
        FailReason.OutOfRounds => "Today's challenge gives one round per target: steady your breath and make each one count.",
        FailReason.HealthEmpty => "Keep out of fire and enemy sights; your health does not come back.",
        FailReason.TargetEscaped => "The target will not wait: find him first and take him while he is in view.",
        FailReason.FriendlyDown => "Watch for the red aim line: shoot the enemy taking aim at your friendly before he fires.",
        FailReason.AlarmRaised => "Take the ones facing you first, stay out of their sight and keep your distance so no one hears the shot.",
        _ => "Try again.",
    };
}

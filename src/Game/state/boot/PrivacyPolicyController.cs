using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Services;
using Longshot.Engine.Settings;

namespace Longshot.Game.State.Boot;

/// <summary>
/// The privacy-consent panel, on its own object. Once the player has agreed ("PolicyAgreed" is 1) it is skipped on
/// its first frame; otherwise it waits for Continue, Quit or Privacy.
/// </summary>
public sealed class PrivacyPolicyController : Behaviour
{
    public const string PolicyAgreedKey = "PolicyAgreed";
    public const string NextScene = SceneNames.Splash;

    /// <summary>Address of the privacy-policy document. Setting.</summary>
    public string PrivacyPolicyLink = "";

    protected override void Start()
    {
        if (StoredSettings.GetInt(PolicyAgreedKey) != 1) return;
        SceneManager.LoadScene(NextScene);
        GameObject.SetActive(false);
    }

    public void OnClickContinueButton()
    {
        SceneManager.LoadScene(NextScene);
        StoredSettings.SetInt(PolicyAgreedKey, 1);
        if (!StoredSettings.HasKey(Frontend.AccessibilitySettings.OfferedKey)) Frontend.AccessibilitySettings.Offered = false; // the comfort panel follows in the menu
        GameObject.SetActive(false);
    }

    public void OnClickQuitButton() => Application.Quit();

    public void OnClickPrivayButton() => Application.OpenUrl(PrivacyPolicyLink);
}

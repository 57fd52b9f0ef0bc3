using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Ads.Display;

/// <summary>
/// Draws the <see cref="AdScreen"/> as ordinary UI on a canvas above every other: the visible banners at their
/// pixel rectangles, and a full-window ad behind a window-sized raycast target, so no click reaches the game
/// beneath. Its one button is both the default and the cancel button (Enter and Escape reach it, not a game
/// button beneath): "Close" on an interstitial once its countdown is over, "Skip" on a video (by a click or Escape: Enter does
/// not skip a video, so a key meant for the game beneath keeps the reward). The canvas is laid
/// out in window pixels and survives scene loads.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "Ad Overlay";
    public const int SortOrder = 30000;

    private static readonly Color BannerColor = new(0.1f, 0.25f, 0.45f);
    private static readonly Color TestColor = new(1f, 0.85f, 0.2f);

    private AdScreen screen = null!;
    private Canvas canvas = null!;
    private bool bannersDirty = true;
    private readonly List<SceneObject> bannerObjects = new();

    private SceneObject cardRoot = null!;
    private Label cardNetwork = null!, cardTest = null!, cardHeadline = null!, cardBody = null!;
    private SceneObject progressBar = null!;
    private Image progressFill = null!;
    private Button cardButton = null!;
    private Label cardButtonText = null!;
    private Selectable? focusBefore;

    /// <summary>The overlay's canvas object, created once per world.</summary>
    public static AdOverlay Ensure()
    {
        var existing = Find();
        if (existing) return existing!;
        var obj = new SceneObject(ObjectName);
        obj.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var overlay = obj.AddComponent<AdOverlay>();
        obj.KeepAcrossSceneLoads();
        return overlay;
    }

    /// <summary>The overlay of the current world, or null before the ad manager created it.</summary>
    public static AdOverlay? Find() => Objects.FindFirst<AdOverlay>(includeInactive: true);

    /// <summary>"Close" on an interstitial, "Skip" on a video.</summary>
    public Button CardButton => cardButton;

    protected override void Awake()
    {
        screen = AdScreen.Current;
        canvas = GetComponent<Canvas>()!;
        screen.Changed += MarkDirty;
        BuildCard();
        Sync();
    }

    protected override void OnDestroy() => screen.Changed -= MarkDirty;

    protected override void LateUpdate() => Sync();

    // Follows the screen at once, so a card is clickable in the very frame after it appeared.
    private void MarkDirty()
    {
        bannersDirty = true;
        if (!IsDestroyed) Sync();
    }

    private void Sync()
    {
        var size = World.ScreenSize;
        if (size.X > 0 && size.Y > 0) canvas.ReferenceResolution = size;
        canvas.FollowsUiScale = false;
        if (bannersDirty) RebuildBanners();
        SyncCard();
    }

    private void RebuildBanners()
    {
        bannersDirty = false;
        foreach (var obj in bannerObjects) Objects.Destroy(obj);
        bannerObjects.Clear();
        foreach (var banner in screen.VisibleBanners)
        {
            var r = banner.Rect;
            var image = UiBuild.Image("Banner " + banner.AdUnitId, Transform, BannerColor, raycastTarget: true)
                .At(0, 0, r.X, r.Y, r.Width, r.Height);
            var content = banner.Content!;
            bool tall = r.Height >= 120;
            UiBuild.Label("Headline", image.Transform, content.Headline, tall ? 26f : 17f, Color.White, bold: true)
                .At(0, 0, 8, tall ? 20 : 4, r.Width - 16, tall ? 60 : 24);
            UiBuild.Label("Body", image.Transform, content.Body, tall ? 18f : 12f, UiBuild.TextColor)
                .At(0, 0, 8, tall ? 90 : 27, r.Width - 16, tall ? 80 : 20);
            UiBuild.Label("Ad Mark", image.Transform, banner.IsTest ? "Test Ad" : "Ad", 11f, banner.IsTest ? TestColor : UiBuild.TextColor,
                HorizontalAlignment.Right).At(1, 1, -4, -2, 60, 14);
            bannerObjects.Add(image.GameObject);
        }
    }

    private void BuildCard()
    {
        var shield = UiBuild.Image("Full Window Ad", Transform, new Color(0f, 0f, 0f, 0.88f), raycastTarget: true).Fill();
        cardRoot = shield.GameObject;
        var panel = UiBuild.Image("Card", cardRoot.Transform, new Color(0.12f, 0.2f, 0.32f)).At(0.5f, 0.5f, 0, 0, 600, 380);
        var p = panel.Transform;
        cardNetwork = UiBuild.Label("Network", p, "", 14f, UiBuild.TextColor, HorizontalAlignment.Left).At(0, 0, 16, 10, 300, 22);
        cardTest = UiBuild.Label("Test Mark", p, "Test Ad", 18f, TestColor, HorizontalAlignment.Right, bold: true).At(1, 0, -16, 10, 200, 24);
        cardHeadline = UiBuild.Label("Headline", p, "", 40f, Color.White, bold: true).At(0.5f, 0, 0, 70, 560, 60);
        cardBody = UiBuild.Label("Body", p, "", 22f, UiBuild.TextColor).At(0.5f, 0, 0, 140, 560, 40);
        var bar = UiBuild.Image("Progress", p, new Color(0.05f, 0.05f, 0.08f)).At(0.5f, 0, 0, 215, 520, 16);
        progressBar = bar.GameObject;
        progressFill = UiBuild.Image("Fill", bar.Transform, new Color(0.3f, 0.85f, 0.4f)).Fill();
        progressFill.FillMethod = FillMethod.Horizontal;
        cardButton = UiBuild.Button("Card Button", p, "", OnCardButton).At(0.5f, 1, 0, -24, 220, 56);
        cardButton.IsDefault = true;
        cardButton.IsCancel = true;
        cardButtonText = cardButton.GameObject.GetComponentInChildren<Label>()!;
        cardRoot.SetActive(false);
    }

    private void SyncCard()
    {
        var card = screen.Card;
        var navigation = UiSystem.For(World).Navigation;
        if (card == null)
        {
            if (!cardRoot.ActiveSelf) return;
            cardRoot.SetActive(false);
            // The keyboard's frame goes back to where it was before the ad.
            if (focusBefore != null && EngineObject.IsAlive(focusBefore) && focusBefore.IsActiveAndEnabled) navigation.Focus(focusBefore);
            focusBefore = null;
            return;
        }
        if (!cardRoot.ActiveSelf)
        {
            cardRoot.SetActive(true);
            // Enter and the arrows act on the ad while it is up, never on a button of the game beneath it.
            focusBefore = navigation.Focused;
            navigation.Focus(cardButton);
        }
        cardNetwork.Text = "Ad · " + card.Network;
        cardTest.GameObject.SetActive(card.IsTest);
        cardHeadline.Text = card.Content.Headline;
        cardBody.Text = card.Content.Body;
        bool video = card.Kind == AdCardKind.Video;
        progressBar.SetActive(video);
        progressFill.FillAmount = card.Progress;
        cardButtonText.Text = video ? "Skip" : card.CanClose ? "Close" : $"Close in {card.CloseCountdown}";
    }

    private void OnCardButton()
    {
        var card = screen.Card;
        if (card == null) return;
        if (card.Kind == AdCardKind.Video)
        {
            // Enter (the default button's key) never skips a video: a key pressed for the game beneath must not
            // lose the reward. A click or Escape skips it on purpose.
            var input = World.Input;
            bool clicked = input.GetPointerUp(Engine.Input.PointerButton.Left);
            if (input.GetButtonDown(UiSystem.SubmitButton) && !clicked) return;
            card.Skip();
        }
        else card.Close();
    }
}

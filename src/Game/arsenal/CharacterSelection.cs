using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The character screen: one character at a time as a turning model in front of the camera, arrows to step
/// through the list, buy a locked one with cash, and play (on to the map selection) with an owned one; also the
/// settings, the rating link and three tabs. Owned and chosen characters are stored ("SaveCharactersData") at each
/// change and read when the screen starts. A purchase spends through the coin manager, so the top panel follows
/// and the manager's next change cannot undo it; a press the cash cannot pay shows the amount missing.
/// </summary>
public sealed class CharacterSelection : Singleton<CharacterSelection>
{
    public CharactersData? charactersData;
    public Camera? mainCamera;
    public Button? btnPlay;
    public Button? btnBuy;
    public Button? btnSettings;
    public Button? btnShare;
    public Button? btnRate;
    public Button? btnStore;
    public Image? imgCharacterProfile;
    public Image? imgCharacter;
    public ObjectTemplate? winSettings;
    public SceneObject? winCusomization;
    public SceneObject? winAttribute;
    public SceneObject? winSkills;
    public Image? selectedCustomization;
    public Image? selectedAttribute;
    public Image? selectedSkills;
    public SceneObject? player;
    public int selectedIndex;
    public ScreenManager? screenMngr;

    private CoinManager? coins;

    /// <summary>The shown character's name and price, when the screen has them.</summary>
    public Label? txtName;
    public Label? txtPrice;

    /// <summary>Where the model stands in front of the camera (in the camera's space), and how it faces it.</summary>
    public System.Numerics.Vector3 modelOffset = new(0f, -1.1f, -4.3f);

    protected override void OnCreated()
    {
        if (IsDuplicate || charactersData == null) return;
        FirstRunInitialisation.RunForCharacters(charactersData);
        screenMngr = Objects.FindFirst<ScreenManager>();
        btnPlay?.OnClick.AddListener(OnPlayClick);
        btnBuy?.OnClick.AddListener(OnBuyClick);
        btnSettings?.OnClick.AddListener(OnSettingsClick);
        btnRate?.OnClick.AddListener(OnRateClick);
        btnShare?.OnClick.AddListener(() => { });
        btnStore?.OnClick.AddListener(() => { });
    }

    /// <summary>
    /// The screen becomes current. (It names itself rather than the weapon list, so that Back and Esc lead from it
    /// to the hub instead of acting on a weapon list that is not there.)
    /// </summary>
    protected override void OnEnable()
    {
        screenMngr ??= Objects.FindFirst<ScreenManager>();
        if (screenMngr != null) screenMngr.screens = Screens.CharacterSelection;
    }

    protected override void Start()
    {
        if (charactersData == null || charactersData.weapons.Length == 0) return;
        charactersData.ParseAllCharacters();
        mainCamera ??= Camera.Main;
        // The screen opens on the chosen character, as the characters document stores it (the weapon store's
        // stored indices say nothing about characters).
        selectedIndex = Math.Max(0, Array.FindIndex(charactersData.weapons, c => c.selected && c.unlock));
        PanelActive(winCusomization);
        selectedCustomization?.GameObject.SetActive(true);
        InitPlayer(selectedIndex);
    }

    protected override void OnDestroy() => DestroyModel();

    /// <summary>Destroys the character model, hides the three tab panels and highlights, then shows <paramref name="obj"/>.</summary>
    public void PanelActive(SceneObject? obj)
    {
        DestroyModel();
        winCusomization?.SetActive(false);
        winAttribute?.SetActive(false);
        winSkills?.SetActive(false);
        selectedCustomization?.GameObject.SetActive(false);
        selectedAttribute?.GameObject.SetActive(false);
        selectedSkills?.GameObject.SetActive(false);
        obj?.SetActive(true);
    }

    /// <summary>Shows the character at <paramref name="index_"/>: its model, picture, name and the buy or play button.</summary>
    public void InitPlayer(int index_)
    {
        if (charactersData == null) return;
        var character = charactersData.weapons[index_];
        DestroyModel();
        if (character.weaponObject is not null && mainCamera != null)
        {
            player = Objects.Instantiate(character.weaponObject, mainCamera.Transform);
            player.Transform.LocalPosition = modelOffset;
            player.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            if (player.GetComponent<Rotate>() == null) player.AddComponent<Rotate>();
        }
        if (imgCharacter != null && character.characterShownSprite != null) imgCharacter.Sprite = character.characterShownSprite;
        ShowChosen();
        if (txtName != null) txtName.Text = character.name;
        ShowPrice(character);
        BuyButtonHandler(!character.unlock);
    }

    /// <summary>True shows the buy button and hides the play button; false the reverse.</summary>
    public void BuyButtonHandler(bool val)
    {
        btnBuy?.GameObject.SetActive(val);
        btnPlay?.GameObject.SetActive(!val);
    }

    public void TopButtonsClick(int val)
    {
        switch (val)
        {
            case 0:
                PanelActive(winCusomization);
                selectedCustomization?.GameObject.SetActive(true);
                InitPlayer(selectedIndex);
                break;
            case 1:
                PanelActive(winAttribute);
                selectedAttribute?.GameObject.SetActive(true);
                break;
            case 2:
                PanelActive(winSkills);
                selectedSkills?.GameObject.SetActive(true);
                break;
        }
    }

    public void RightClick()
    {
        int count = charactersData?.weapons.Length ?? 0;
        if (count == 0) return;
        selectedIndex = selectedIndex >= count - 1 ? 0 : selectedIndex + 1;
        InitPlayer(selectedIndex);
    }

    public void LeftClick()
    {
        int count = charactersData?.weapons.Length ?? 0;
        if (count == 0) return;
        selectedIndex = selectedIndex <= 0 ? count - 1 : selectedIndex - 1;
        InitPlayer(selectedIndex);
    }

    /// <summary>
    /// Buys the shown character with cash through the coin manager: the price and the character, owned and chosen,
    /// are stored in one transaction (<see cref="Purchase"/>); a short balance or a refused write changes nothing and
    /// says so on the price.
    /// </summary>
    public void OnBuyClick()
    {
        if (charactersData == null) return;
        var character = charactersData.weapons[selectedIndex];
        if (character.unlock) return;
        coins ??= Wallets.Cash(nameof(CharacterSelection));
        if (coins == null) return;
        string before = charactersData.ToDocument();
        var outcome = Purchase.Make(character.price, () =>
        {
            Choose(character);
            character.unlock = true;
            charactersData.SaveGame();
        }, () => charactersData.ApplyDocument(before), coins);
        if (!outcome.Bought)
        {
            ShowPrice(character, outcome);
            return;
        }
        ShowPrice(character);
        BuyButtonHandler(false);
        ShowChosen();
    }

    /// <summary>The CHOSEN portrait: the chosen character's picture, whichever character is shown.</summary>
    private void ShowChosen()
    {
        if (charactersData == null || imgCharacterProfile == null) return;
        var chosen = Array.Find(charactersData.weapons, c => c.selected && c.unlock) ?? charactersData.weapons.FirstOrDefault();
        if (chosen?.characterShownSprite != null) imgCharacterProfile.Sprite = chosen.characterShownSprite;
    }

    /// <summary>Goes on to the map selection with the shown character, chosen and stored.</summary>
    public void OnPlayClick()
    {
        // The choice lives in the characters document; "CurrentWeaponList" is the weapon store's equipped weapon.
        if (charactersData != null && selectedIndex < charactersData.weapons.Length && charactersData.weapons[selectedIndex].unlock)
        {
            Choose(charactersData.weapons[selectedIndex]);
            charactersData.SaveGame();
        }
        UIManager.Instance.InitMaps();
        Dispose();
    }

    public void OnSettingsClick()
    {
        if (winSettings is not null) Objects.Instantiate(winSettings);
    }

    public void OnRateClick() => GameLinks.Open(GameLinks.StorePage);

    public void Dispose() => Objects.Destroy(GameObject);

    private void DestroyModel()
    {
        if (player != null) Objects.Destroy(player);
        player = null;
    }

    private void ShowPrice(Weapons character, PurchaseOutcome? outcome = null)
    {
        PriceLabel.Show(txtPrice, character.price, outcome);
        if (txtPrice != null && character.unlock) txtPrice.Text = "OWNED";
    }

    private void Choose(Weapons character)
    {
        foreach (var other in charactersData!.weapons) other.selected = false;
        character.selected = true;
    }
}

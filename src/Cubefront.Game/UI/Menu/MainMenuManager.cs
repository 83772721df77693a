using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The main menu of "Main Menu": the player's credits, the preview figure dressed in the player's
/// name, weapon and skin, a carousel of weapons and one of skins whose locked entries are bought
/// with credits or paid by a rewarded advert, and the options (audio, look sensitivity). One panel
/// shows at a time. Reached through <see cref="Instance"/> by the advert rewards.
/// </summary>
public sealed partial class MainMenuManager : Behaviour
{
    public const string CreditsKey = "Credits";
    public const string SelectedSkinKey = "SelectedSkin";
    public const string DefaultName = "Player";

    /// <summary>Without a press for this long the interstitial advert is asked for, and again after each such span.</summary>
    public const double InterstitialSeconds = 60;

    /// <summary>The menu of the current main-menu scene; the last one created. Published on the engine, so engines side by side keep their own.</summary>
    public static MainMenuManager? Instance => ServiceRegistry.Current.Get<MainMenuManager>();

    public MainMenuManager() => ServiceRegistry.Current.Set(this);

    /// <summary>The carousel's weapons in order (setting).</summary>
    public Weapon[] Weapons = [];

    /// <summary>The carousel's skins in order, each a texture under "Skins/"; the first is the default (setting).</summary>
    public string[] Skins = [];

    public Weapon SelectedWeapon;
    public int WeaponIndex = -1;
    public string SelectedSkin = "";
    public int SkinIndex = -1;

    /// <summary>The price in credits of any weapon and of any skin.</summary>
    public int weaponCost = 25;
    public int skinCost = 25;

    public GameObject? panelMain;
    public GameObject? panelWeapons;
    public GameObject? panelSkins;
    public GameObject? panelOptions;

    public UILabel? labelCredits;
    public UILabel? labelWeapon;
    public UILabel? labelSelectWeapon;
    public UILabel? labelSkin;
    public UILabel? labelSelectSkin;

    /// <summary>The name of the skin the carousel shows (setting; may be left out).</summary>
    public UILabel? labelSkinName;
    public UILabel? labelAudio;
    public UILabel? labelSensitivity;

    private DateTime lastTouch = Clock.Now;

    protected override void Start()
    {
        string name = Prefs.GetString(SetName.PlayernameKey);
        // The rest still runs: the scene is replaced at the end of this frame.
        if (name.Length == 0) SceneLoader.Load(GameScenes.SetName);
        FindDummy();
        UpdateName(name.Length == 0 ? DefaultName : name);

        SelectedWeapon = (Weapon)Prefs.GetInt(WeaponsManager.PreferenceSelectedWeapon);
        SetWeapon(SelectedWeapon);
        WeaponIndex = Array.LastIndexOf(Weapons, SelectedWeapon);

        string skin = Prefs.GetString(SelectedSkinKey);
        SelectedSkin = skin.Length > 0 || Skins.Length == 0 ? skin : Skins[0];
        SetSkin(SelectedSkin);
        SkinIndex = Array.LastIndexOf(Skins, SelectedSkin);

        ShowPanelMain();
        ShowBanner();
        AudioListener.Pause = Prefs.GetInt(MuteAudioKey) == 1;
    }

    protected override void Update()
    {
        var now = Clock.Now;
        if (Input.GetMouseButton(0) || Input.TouchCount > 0) lastTouch = now;
        if ((now - lastTouch).TotalSeconds > InterstitialSeconds)
        {
            lastTouch = now;
            ShowInterstitial();
        }
    }

    public void HideAllPanels()
    {
        panelMain?.SetActive(false);
        panelWeapons?.SetActive(false);
        panelSkins?.SetActive(false);
        panelOptions?.SetActive(false);
    }

    public void ShowPanelMain()
    {
        HideAllPanels();
        panelMain?.SetActive(true);
        UpdateCredits();
    }

    public void ShowPanelWeapons()
    {
        HideAllPanels();
        panelWeapons?.SetActive(true);
        UpdateWeapon();
    }

    public void ShowPanelSkins()
    {
        HideAllPanels();
        panelSkins?.SetActive(true);
        UpdateSkin();
    }

    public void ShowPanelOptions()
    {
        HideAllPanels();
        UpdateAudioLabel();
        UpdateSensitivityLabel();
        panelOptions?.SetActive(true);
    }

    public void UpdateCredits()
    {
        if (labelCredits is not null) labelCredits.Text = "Credits: " + Credits.ToString(CultureInfo.InvariantCulture);
    }

    public void JoinGame() => SceneLoader.Load(GameScenes.MapSelect);

    public void ChangeName() => SceneLoader.Load(GameScenes.SetName);

    private static int Credits => Prefs.GetInt(CreditsKey);
}

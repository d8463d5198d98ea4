using System.Numerics;
using Game.Guidance;
using Game.Missions;
using Platform.Core;
using Platform.Rendering;
using Platform.Sequences;
using Platform.UI;

namespace Game.Flow;

/// <summary>
/// The controller of the main scene: it holds the panels, labels and mission roots, and runs the screen
/// flow from the main menu through a contract or a hotel room and back. Its operations live in the
/// partial files beside this one by subject, and each scene's relays in that scene's folder.
/// </summary>
public sealed partial class MyGameHandler : Component
{
    public bool TestMode;
    public GameObject[] Missions = [];
    public GameObject MM_Panel = null!;
    public GameObject GP_Panel = null!;
    public GameObject Mc_Panel = null!;
    public GameObject MF_Panel = null!;
    public GameObject FadeOutPanel = null!;
    public GameObject SettingsPanel = null!;
    public GameObject AccessPanel = null!;

    /// <summary>The value shown on each row of the accessibility panel, in the rows' order.</summary>
    public Label[] AccessValues = [];
    public GameObject MusicOff = null!;
    public GameObject SoundOffObj = null!;
    public GameObject VibrateOffObj = null!;
    public GameObject MusicOn = null!;
    public GameObject SoundOnObj = null!;
    public GameObject VibrateOnObj = null!;
    public GameObject InstructionObj = null!;
    public GameObject InsPuff = null!;
    public GameObject MM_Layer = null!;
    public GameObject MetaLayer = null!;
    public GameObject MaskObj = null!;
    public GameObject InsDavil = null!;
    public GameObject LvlSelectionPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject HotelModeLocker = null!;
    public GameObject TargetPanel = null!;
    public GameObject MainCamera = null!;
    public Label CoinsTxt = null!;
    public Label InstructionTxt = null!;
    public Sprite PoisonSprite = null!;
    public GameObject[] M1T_Pos = [];
    public GameObject[] M2T_Pos = [];
    public GameObject[] M3T_Pos = [];
    public List<Instrustions> InsData = [];
    public Sprite[] TargetSprites = [];
    public Image TargetImage = null!;
    public Label TargetTxt = null!;
    public Label COntractNo = null!;
    public Label LossHintTxt = null!;
    public int adsCount;
    public MissionHandler? MH { get; set; }
    public int CurrentMissionNo;
    public int currentCoins;
    public int RequiredCoins;
    public bool MissionContinue;
    public GameObject? CurrentMissionObj { get; set; }
    /// <summary>
    /// The guide's typing or puff-away sequence; ShowMassage stops it before starting another, or
    /// two would write InstructionTxt at once.
    /// </summary>
    public StepSequence? tempCor;
    public Vector3 CurrentPos;
    /// <summary>
    /// Set by Masking and reread on each pass of MoveTotarget, so a new target also redirects a
    /// glide already running.
    /// </summary>
    public Vector3 RequiredPos;
}

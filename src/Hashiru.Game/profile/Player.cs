using Hashiru.Engine.Core;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// The player's profile: everything that outlives a run. It loads <c>player.data</c> on activation, publishes
/// its values into the game-wide values every frame step, takes back what the shops and the score keeper
/// changed, and saves at the end of each run and at quit. The 31 values that <see cref="PlayerData"/> copies
/// are saved; <see cref="_floatWR"/>, <see cref="_Or"/> and <see cref="SkinCadeau"/> are not.
/// </summary>
/// <remarks>
/// The fields keep the names the content and the save file know them by, in the profile's own order (which is
/// not the file's: here <see cref="Cat"/> comes before <see cref="whatCat"/> and <see cref="ENG"/> before <see cref="FR"/>).
/// The 31 saved values live once, in <see cref="Data"/>; each is a property that returns a reference into it, so
/// content and tests read, assign and pass them by <c>ref</c> as they would a field.
/// Every scene object and label is optional: a scene without a tutorial, a language panel or a gift panel
/// (the test course) still loads, publishes, rewards and saves; only what touches the missing object is skipped.
/// It runs early so that its activation publishes the skin numbers before the shops start, and its start sets
/// <c>Sound.VOLUME</c> before the sound behaviour reads it.
/// </remarks>
[RunOrder(-100)]
public sealed class Player : GameBehaviour
{
    /// <summary>Volume step of a first launch.</summary>
    public const int FirstLaunchVolume = 5;

    /// <summary>Highest volume step.</summary>
    public const int MaxVolume = 10;

    /// <summary>Price of every skin.</summary>
    public const int SkinPrice = 500;

    /// <summary>Body colours the first-run gift draws from, numbered 1 to 9.</summary>
    public const int GiftCount = 9;

    /// <summary>The gold of the eight mission rewards, <see cref="Or50"/> to <see cref="Or2000"/>.</summary>
    public static ReadOnlySpan<int> RewardGold => [50, 100, 150, 250, 350, 500, 1000, 2000];

    public TextLabel? _WorldRecord;
    public TextLabel? _GoldChest;

    /// <summary>Reserved: loaded and saved unchanged, used for nothing else.</summary>
    public ref int skin => ref Data.skin;

    /// <summary>Distance record in whole metres.</summary>
    public ref int WR => ref Data.WR;

    /// <summary>Banked gold.</summary>
    public ref int Or => ref Data.Or;

    /// <summary>Pending record: the run's record distance as seen at the previous frame step.</summary>
    public float _floatWR;

    /// <summary>Number of finished walker missions.</summary>
    public ref int _mission => ref Data._mission;

    /// <summary>The current run's gold, mirrored every frame step.</summary>
    public int _Or;

    /// <summary>Walker track count, as of the last save or load.</summary>
    public ref int PNJ => ref Data.PNJ;

    /// <summary>Walker track's active tier index.</summary>
    public ref int what => ref Data.what;

    /// <summary>Number of finished wall missions.</summary>
    public ref int _missionwall => ref Data._missionwall;

    /// <summary>Wall track count.</summary>
    public ref int Wall => ref Data.Wall;

    /// <summary>Wall track's active tier index.</summary>
    public ref int whatWall => ref Data.whatWall;

    /// <summary>Kitty bank track count.</summary>
    public ref int Cat => ref Data.Cat;

    /// <summary>Kitty bank track's active tier index.</summary>
    public ref int whatCat => ref Data.whatCat;

    /// <summary>The tutorial, shown on a first launch.</summary>
    public SceneObject? TUTO;
    public SceneObject? TUTObutton;

    /// <summary>Number of saves made; 0 on the first launch.</summary>
    public ref int FirstTime => ref Data.FirstTime;

    /// <summary>A second display of the record.</summary>
    public TextLabel? RecordShow;

    /// <summary>Chosen body colour, 1..10; 0 before any choice.</summary>
    public ref int Number => ref Data.Number;

    // Owned body colours: 1 owned, 0 not.
    public ref int Vert => ref Data.Vert;
    public ref int Blue => ref Data.Blue;
    public ref int Red => ref Data.Red;
    public ref int Pink => ref Data.Pink;
    public ref int Violet => ref Data.Violet;
    public ref int Noir => ref Data.Noir;
    public ref int Orange => ref Data.Orange;
    public ref int Marron => ref Data.Marron;
    public ref int Jaune => ref Data.Jaune;

    /// <summary>Chosen headband, 1..5; 0 before any choice.</summary>
    public ref int NumberHead => ref Data.NumberHead;

    // Owned headbands: 1 owned, 0 not.
    public ref int Bandeau => ref Data.Bandeau;
    public ref int BandeauBlue => ref Data.BandeauBlue;
    public ref int BandeauBlanc => ref Data.BandeauBlanc;
    public ref int BandeauNoir => ref Data.BandeauNoir;

    /// <summary>Volume step, 0..10.</summary>
    public ref int Volume => ref Data.Volume;

    /// <summary>English chosen when 1.</summary>
    public ref int ENG => ref Data.ENG;

    /// <summary>French chosen when 1.</summary>
    public ref int FR => ref Data.FR;

    // The marks of the chosen language.
    public SceneObject? FRsprite;
    public SceneObject? ENGsprite;

    /// <summary>Reads "resume" in the chosen language.</summary>
    public TextLabel? Resume;

    /// <summary>The language panel, shown on a first launch.</summary>
    public SceneObject? SelectLanguage;

    // The gift pictures, one per body colour, inactive at first.
    public SceneObject? cadeauVert;
    public SceneObject? cadeauBlue;
    public SceneObject? cadeauRed;
    public SceneObject? cadeauPink;
    public SceneObject? cadeauViolet;
    public SceneObject? cadeauNoir;
    public SceneObject? cadeauOrange;
    public SceneObject? cadeauMarron;
    public SceneObject? cadeauJaune;

    /// <summary>The body colour drawn as the first-run gift, 1..9.</summary>
    public int SkinCadeau;

    /// <summary>The wrapped gift on the gift panel.</summary>
    public SceneObject? Cadeau;

    /// <summary>The gift panel, inactive at first.</summary>
    public SceneObject? LeMachin;

    /// <summary>Advert counter, 1 or 2 once the profile has started.</summary>
    public ref int PUB => ref Data.PUB;

    /// <summary>How much of <see cref="_Or"/> a save of this scene has already added to <see cref="Or"/>.</summary>
    private int _orBanked;

    /// <summary>The record of the 31 saved values: the properties of the same names above read and write it.</summary>
    internal PlayerData Data { get; } = new();

    protected override void OnActivate()
    {
        var data = SaveSystem.LoadPlayer(Game);
        if (data is null) return;

        data.CopyTo(Data);
        Log.Info("load");

        Shared.SkinScript.Number = Number;
        Shared.SkinHead.Number = NumberHead;
    }

    protected override void Start()
    {
        if (FirstTime == 0)
        {
            SelectLanguage?.SetActive(true);
            TUTO?.SetActive(true);
            TUTObutton?.SetActive(true);
            what = 0;
            whatCat = 0;
            whatWall = 0;
            Volume = FirstLaunchVolume;
        }
        Shared.Sound.VOLUME = Volume;

        // One step per scene start: 1, 2, 1, 2… Written without PUB + 1 so that a huge stored value cannot wrap.
        PUB = PUB >= 2 ? 1 : PUB + 1;
    }

    protected override void FrameStep()
    {
        var shared = Shared;
        shared.Ads.PUB = PUB;

        shared.Mission_2.ENG = ENG;
        shared.Mission_2.FR = FR;
        shared.Mission_1.ENG = ENG;
        shared.Mission_1.FR = FR;
        shared.Mission_0.ENG = ENG;
        shared.Mission_0.FR = FR;

        var head = shared.SkinHead;
        head._BandeauNoir = BandeauNoir;
        head._BandeauBlanc = BandeauBlanc;
        head._BandeauBlue = BandeauBlue;
        head._Bandeau = Bandeau;
        head.Or = Or;

        var body = shared.SkinScript;
        body._Jaune = Jaune;
        body._Marron = Marron;
        body._Orange = Orange;
        body._Noir = Noir;
        body._Violet = Violet;
        body._Pink = Pink;
        body._Red = Red;
        body._Blue = Blue;
        body._Vert = Vert;

        // The shops own the choices: they flow back into the profile and are never written out here.
        Number = body.Number;
        NumberHead = head.Number;
        body.Or = Or;

        var tracks = shared.Player;
        tracks.what_count = what;
        tracks.what_countWall = whatWall;
        tracks.what_countcat = whatCat;
        tracks.PNJ_count = PNJ;
        tracks.Wall_count = Wall;
        tracks.Cat_count = Cat;

        ShowRecordAndGold();

        // The pending record is the one taken at the previous step, so a new record lands one step late.
        if (_floatWR > WR) WR = (int)_floatWR;
        _floatWR = shared.PlayerCollectible._distanceWR;

        shared.WRpanneau._Wr = WR;
        shared.WRPlace.WRdistance = WR;
        shared.PlayerCollectible.HIGHWR = WR;

        _Or = shared.PlayerCollectible._or;

        if (Volume < 1) Volume = 0;
        if (Volume >= MaxVolume) Volume = MaxVolume;

        ShowLanguage();
    }

    protected override void OnApplicationQuit() => Save();

    /// <summary>The end of a run.</summary>
    public void SaveData() => Save();

    /// <summary>The end of a record run: the first one brings a free body colour.</summary>
    public void FirstSkin()
    {
        if (FirstTime != 1) return;
        LeMachin?.SetActive(true);
        SkinCadeau = Game.Random.Range(1, GiftCount + 1);
        // An owned colour is drawn all the same: the flag stays 1 and the panel still shows it.
        Owned(OwnedFlag.Vert + (SkinCadeau - 1)) = 1;
        // A gift is not left to the next save: a restart before it would take it back.
        SaveSystem.SavePlayer(this);
    }

    /// <summary>Unwraps the gift: the wrapping goes, the drawn colour's picture shows.</summary>
    public void CadeauButton()
    {
        Cadeau?.SetActive(false);
        GiftPicture(SkinCadeau)?.SetActive(true);
    }

    /// <summary>Closes the gift panel.</summary>
    public void SkinButton() => LeMachin?.SetActive(false);

    public void ENGL()
    {
        ENG = 1;
        FR = 0;
        SelectLanguage?.SetActive(false);
    }

    public void FRL()
    {
        ENG = 0;
        FR = 1;
        SelectLanguage?.SetActive(false);
    }

    public void MissionFinish()
    {
        _mission++;
        PNJ = 0;
    }

    public void MissionFinishWall()
    {
        _missionwall++;
        Wall = 0;
    }

    public void MissionFinishCat() => Cat = 0;

    public void Or50() => Reward(0);
    public void Or100() => Reward(1);
    public void Or150() => Reward(2);
    public void Or250() => Reward(3);
    public void Or350() => Reward(4);
    public void Or500() => Reward(5);
    public void Or1000() => Reward(6);
    public void Or2000() => Reward(7);

    // Purchases: the shops check the balance and ownership before they send one.
    public void SkinVert() => Buy(OwnedFlag.Vert);
    public void SkinBlue() => Buy(OwnedFlag.Blue);
    public void SkinRed() => Buy(OwnedFlag.Red);
    public void SkinPink() => Buy(OwnedFlag.Pink);
    public void SkinViolet() => Buy(OwnedFlag.Violet);
    public void SkinNoir() => Buy(OwnedFlag.Noir);
    public void SkinOrange() => Buy(OwnedFlag.Orange);
    public void SkinMarron() => Buy(OwnedFlag.Marron);
    public void SkinJaune() => Buy(OwnedFlag.Jaune);
    public void SkinBandeau() => Buy(OwnedFlag.Bandeau);
    public void SkinBandeauBlue() => Buy(OwnedFlag.BandeauBlue);
    public void SkinBandeauBlanc() => Buy(OwnedFlag.BandeauBlanc);
    public void SkinBandeauNoir() => Buy(OwnedFlag.BandeauNoir);

    private void Reward(int tier) => Or += RewardGold[tier];

    private void Buy(OwnedFlag flag)
    {
        Owned(flag) = 1;
        Or -= SkinPrice;
    }

    private ref int Owned(OwnedFlag flag) => ref Data.Member((int)flag);

    private void Save()
    {
        var shared = Shared;
        FirstTime++;
        Volume = shared.Sound.VOLUME;
        what = shared.Mission_0.what;
        PNJ = shared.Mission_0.PNJ_count;
        Wall = shared.Mission_1.WallCount;
        whatWall = shared.Mission_1.what;
        whatCat = shared.Mission_2.what;

        // The run's gold counter keeps its value until the next scene starts, so a quit after the end-of-run
        // save would bank it twice; only what came in since the last save of this scene is added.
        Or += _Or - _orBanked;
        _orBanked = _Or;

        Cat = shared.Mission_2.CatCount;
        if (SaveSystem.SavePlayer(this)) Log.Info("save");
    }

    private void ShowRecordAndGold()
    {
        CounterText.Metres(_WorldRecord, WR);
        CounterText.Metres(RecordShow, WR);
        CounterText.Gold(_GoldChest, Or);
    }

    private void ShowLanguage()
    {
        // Both set: French wins. Neither: the marks and the label stay as they were.
        if (ENG == 1)
        {
            ENGsprite?.SetActive(true);
            FRsprite?.SetActive(false);
            Resume?.Text = "RESUME";
        }
        if (FR == 1)
        {
            ENGsprite?.SetActive(false);
            FRsprite?.SetActive(true);
            Resume?.Text = "REPRENDRE";
        }
    }

    private SceneObject? GiftPicture(int gift) => gift switch
    {
        1 => cadeauVert,
        2 => cadeauBlue,
        3 => cadeauRed,
        4 => cadeauPink,
        5 => cadeauViolet,
        6 => cadeauNoir,
        7 => cadeauOrange,
        8 => cadeauMarron,
        9 => cadeauJaune,
        _ => null,
    };

    /// <summary>
    /// The owned flags by their place in the saved record, the one table the purchases and the gift go through. The
    /// gift numbers the nine body colours 1 to 9 in this order, from <see cref="Vert"/> to <see cref="Jaune"/>.
    /// </summary>
    internal enum OwnedFlag
    {
        Vert = 13,
        Blue,
        Red,
        Pink,
        Violet,
        Noir,
        Orange,
        Marron,
        Jaune,
        Bandeau = 23,
        BandeauBlue,
        BandeauBlanc,
        BandeauNoir,
    }
}

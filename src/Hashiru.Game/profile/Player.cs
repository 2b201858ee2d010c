namespace Hashiru.Game;

/// <summary>
/// The player's profile: everything that outlives a run. The 31 values that <see cref="PlayerData"/> copies are
/// saved in <c>player.data</c>; <see cref="_floatWR"/>, <see cref="_Or"/> and <see cref="SkinCadeau"/> are not.
/// </summary>
/// <remarks>
/// The fields keep the names the content and the save file know them by, in the profile's own order (which is
/// not the file's: here <see cref="Cat"/> comes before <see cref="whatCat"/> and <see cref="ENG"/> before <see cref="FR"/>).
/// </remarks>
public sealed class Player : GameBehaviour
{
    /// <summary>Reserved: loaded and saved unchanged, used for nothing else.</summary>
    public int skin;

    /// <summary>Distance record in whole metres.</summary>
    public int WR;

    /// <summary>Banked gold.</summary>
    public int Or;

    /// <summary>Pending record: the run's record distance as seen at the previous frame step.</summary>
    public float _floatWR;

    /// <summary>Number of finished walker missions.</summary>
    public int _mission;

    /// <summary>The current run's gold, mirrored every frame step.</summary>
    public int _Or;

    /// <summary>Walker track count, as of the last save or load.</summary>
    public int PNJ;

    /// <summary>Walker track's active tier index.</summary>
    public int what;

    /// <summary>Number of finished wall missions.</summary>
    public int _missionwall;

    /// <summary>Wall track count.</summary>
    public int Wall;

    /// <summary>Wall track's active tier index.</summary>
    public int whatWall;

    /// <summary>Kitty bank track count.</summary>
    public int Cat;

    /// <summary>Kitty bank track's active tier index.</summary>
    public int whatCat;

    /// <summary>Number of saves made; 0 on the first launch.</summary>
    public int FirstTime;

    /// <summary>Chosen body colour, 1..10; 0 before any choice.</summary>
    public int Number;

    // Owned body colours: 1 owned, 0 not.
    public int Vert;
    public int Blue;
    public int Red;
    public int Pink;
    public int Violet;
    public int Noir;
    public int Orange;
    public int Marron;
    public int Jaune;

    /// <summary>Chosen headband, 1..5; 0 before any choice.</summary>
    public int NumberHead;

    // Owned headbands: 1 owned, 0 not.
    public int Bandeau;
    public int BandeauBlue;
    public int BandeauBlanc;
    public int BandeauNoir;

    /// <summary>Volume step, 0..10.</summary>
    public int Volume;

    /// <summary>English chosen when 1.</summary>
    public int ENG;

    /// <summary>French chosen when 1.</summary>
    public int FR;

    /// <summary>The body colour drawn as the first-run gift, 1..9.</summary>
    public int SkinCadeau;

    /// <summary>Advert counter, 1 or 2 once the profile has started.</summary>
    public int PUB;
}

namespace Hashiru.Game;

/// <summary>
/// The record saved in <c>player.data</c>: the profile's 31 lasting values, in the order the file holds them
/// (<see cref="whatCat"/> before <see cref="Cat"/>, <see cref="FR"/> before <see cref="ENG"/>). It checks no range:
/// every value is stored as it is.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The member names in record order, as they appear in the file.</summary>
    internal static readonly string[] MemberNames =
    [
        nameof(skin), nameof(WR), nameof(_mission), nameof(_missionwall), nameof(Or), nameof(PNJ), nameof(what),
        nameof(Wall), nameof(whatWall), nameof(whatCat), nameof(Cat), nameof(FirstTime), nameof(Number),
        nameof(Vert), nameof(Blue), nameof(Red), nameof(Pink), nameof(Violet), nameof(Noir), nameof(Orange),
        nameof(Marron), nameof(Jaune), nameof(NumberHead), nameof(Bandeau), nameof(BandeauBlue),
        nameof(BandeauBlanc), nameof(BandeauNoir), nameof(Volume), nameof(FR), nameof(ENG), nameof(PUB),
    ];

    public int skin;
    public int WR;
    public int _mission;
    public int _missionwall;
    public int Or;
    public int PNJ;
    public int what;
    public int Wall;
    public int whatWall;
    public int whatCat;
    public int Cat;
    public int FirstTime;
    public int Number;
    public int Vert;
    public int Blue;
    public int Red;
    public int Pink;
    public int Violet;
    public int Noir;
    public int Orange;
    public int Marron;
    public int Jaune;
    public int NumberHead;
    public int Bandeau;
    public int BandeauBlue;
    public int BandeauBlanc;
    public int BandeauNoir;
    public int Volume;
    public int FR;
    public int ENG;
    public int PUB;

    /// <summary>Copies each saved value from the profile value of the same name.</summary>
    public PlayerData(Player player)
    {
        skin = player.skin;
        WR = player.WR;
        _mission = player._mission;
        _missionwall = player._missionwall;
        Or = player.Or;
        PNJ = player.PNJ;
        what = player.what;
        Wall = player.Wall;
        whatWall = player.whatWall;
        whatCat = player.whatCat;
        Cat = player.Cat;
        FirstTime = player.FirstTime;
        Number = player.Number;
        Vert = player.Vert;
        Blue = player.Blue;
        Red = player.Red;
        Pink = player.Pink;
        Violet = player.Violet;
        Noir = player.Noir;
        Orange = player.Orange;
        Marron = player.Marron;
        Jaune = player.Jaune;
        NumberHead = player.NumberHead;
        Bandeau = player.Bandeau;
        BandeauBlue = player.BandeauBlue;
        BandeauBlanc = player.BandeauBlanc;
        BandeauNoir = player.BandeauNoir;
        Volume = player.Volume;
        FR = player.FR;
        ENG = player.ENG;
        PUB = player.PUB;
    }

    /// <summary>An all-zero record for the reader to fill member by member.</summary>
    internal PlayerData()
    {
    }

    /// <summary>The member at <paramref name="index"/> in record order (the index into <see cref="MemberNames"/>).</summary>
    internal ref int Member(int index)
    {
        switch (index)
        {
            case 0: return ref skin;
            case 1: return ref WR;
            case 2: return ref _mission;
            case 3: return ref _missionwall;
            case 4: return ref Or;
            case 5: return ref PNJ;
            case 6: return ref what;
            case 7: return ref Wall;
            case 8: return ref whatWall;
            case 9: return ref whatCat;
            case 10: return ref Cat;
            case 11: return ref FirstTime;
            case 12: return ref Number;
            case 13: return ref Vert;
            case 14: return ref Blue;
            case 15: return ref Red;
            case 16: return ref Pink;
            case 17: return ref Violet;
            case 18: return ref Noir;
            case 19: return ref Orange;
            case 20: return ref Marron;
            case 21: return ref Jaune;
            case 22: return ref NumberHead;
            case 23: return ref Bandeau;
            case 24: return ref BandeauBlue;
            case 25: return ref BandeauBlanc;
            case 26: return ref BandeauNoir;
            case 27: return ref Volume;
            case 28: return ref FR;
            case 29: return ref ENG;
            case 30: return ref PUB;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "A PlayerData has 31 members.");
        }
    }
}

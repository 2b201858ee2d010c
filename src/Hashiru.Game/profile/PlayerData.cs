namespace Hashiru.Game;

/// <summary>
/// The record saved in <c>player.data</c>: the profile's 31 lasting values, in the order the file holds them
/// (<see cref="whatCat"/> before <see cref="Cat"/>, <see cref="FR"/> before <see cref="ENG"/>). It checks no range:
/// every value is stored as it is. The profile (<see cref="Player"/>) keeps its saved values in one of these, so
/// a save copies it and a load copies into it.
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
    public PlayerData(Player player) => player.Data.CopyTo(this);

    /// <summary>An all-zero record for the reader to fill member by member, and the profile's own.</summary>
    internal PlayerData()
    {
    }

    internal PlayerData Copy()
    {
        var copy = new PlayerData();
        CopyTo(copy);
        return copy;
    }

    internal void CopyTo(PlayerData other)
    {
        for (int k = 0; k < MemberNames.Length; k++) other.Member(k) = Member(k);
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

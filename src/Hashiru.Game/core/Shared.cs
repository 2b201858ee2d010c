namespace Hashiru.Game;

/// <summary>
/// The game-wide values through which behaviours share run, mission, skin, language and volume state, grouped
/// by the behaviour that owns them. One record per running game: every value starts at zero and survives
/// scene loads; nothing resets one unless its owner does.
/// </summary>
public sealed class Shared
{
    public readonly PlayerMovementValues PlayerMovement = new();
    public readonly PlayerCollectibleValues PlayerCollectible = new();
    public readonly WRpanneauValues WRpanneau = new();
    public readonly WRPlaceValues WRPlace = new();
    public readonly PlayerValues Player = new();
    public readonly Mission0Values Mission_0 = new();
    public readonly Mission1Values Mission_1 = new();
    public readonly Mission2Values Mission_2 = new();
    public readonly SkinScriptValues SkinScript = new();
    public readonly SkinHeadValues SkinHead = new();
    public readonly SoundValues Sound = new();
    public readonly AdsValues Ads = new();

    /// <summary>Owned by the profile's save: a damaged file moved aside, saving stopped and why.</summary>
    public readonly SaveFileStatus SaveFile = new();

    public sealed class PlayerMovementValues
    {
        /// <summary>The runner's rightward speed in world units per second; the chunk generator writes it every frame.</summary>
        public float Speed;

        /// <summary>The run beats the record; the score keeper writes it every frame.</summary>
        public bool _highScoreBeat;
    }

    public sealed class PlayerCollectibleValues
    {
        /// <summary>Gold of the current run.</summary>
        public int _or;

        /// <summary>The run's distance once it beats the stored record (pending record).</summary>
        public float _distanceWR;

        /// <summary>The stored record, published by the profile.</summary>
        public float HIGHWR;
    }

    public sealed class WRpanneauValues
    {
        public int _Wr;
    }

    public sealed class WRPlaceValues
    {
        public int WRdistance;
    }

    /// <summary>The profile's saved mission counts and tier indexes, published for the tracks.</summary>
    public sealed class PlayerValues
    {
        public int PNJ_count;
        public int Wall_count;
        public int Cat_count;
        public int what_count;
        public int what_countWall;
        public int what_countcat;
    }

    public sealed class Mission0Values
    {
        public int PNJ_count;
        public int what;
        public int ENG;
        public int FR;
    }

    public sealed class Mission1Values
    {
        public int WallCount;
        public int what;
        public int ENG;
        public int FR;
    }

    public sealed class Mission2Values
    {
        public int CatCount;
        public int what;
        public int ENG;
        public int FR;
    }

    public sealed class SkinScriptValues
    {
        public int Number;
        public int Or;
        public int _Vert;
        public int _Blue;
        public int _Red;
        public int _Pink;
        public int _Violet;
        public int _Noir;
        public int _Orange;
        public int _Marron;
        public int _Jaune;
    }

    public sealed class SkinHeadValues
    {
        public int Number;
        public int Or;
        public int _Bandeau;
        public int _BandeauBlue;
        public int _BandeauBlanc;
        public int _BandeauNoir;
    }

    public sealed class SoundValues
    {
        /// <summary>Volume in tenths; no bound of its own.</summary>
        public int VOLUME;
    }

    public sealed class AdsValues
    {
        /// <summary>Advert counter, 1 or 2; an advert is offered when it is 2.</summary>
        public int PUB;
    }
}

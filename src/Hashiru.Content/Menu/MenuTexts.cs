/*
 * Holds the fixed wording of the interface as English and French pairs, grouped by the screen that
 * shows them. Panels hand a whole MenuText to MenuKit instead of a string, so no language is
 * chosen here; MenuText.In makes that choice from a flag. The fields are filled once when the
 * class is first used and are read-only afterwards. All walks the same fields by reflection, so a
 * new public field of type MenuText or MenuText[] is covered without being registered anywhere.
 */
namespace Hashiru.Content.Menu;

/// <summary>
/// Every text the menus, the panels, the tutorial and the pause screen write, in English and in French. The
/// mission descriptions and the resume label are written by the tracks and the profile themselves.
/// </summary>
/// <remarks>
/// French keeps its own typography: a no-break space before "!" and ":", the typographic apostrophe. Keys are named
/// by what a French (AZERTY) keyboard prints on them, since the game reads keys by their place: W is Z there.
/// </remarks>
public static class MenuTexts
{
    /// <summary>
    /// English comes first and French second in each pair. Both are plain strings, so a swapped
    /// pair still compiles and shows up only on screen.
    /// </summary>
    public static readonly MenuText Play = new("PLAY", "JOUER");
    public static readonly MenuText Missions = new("MISSIONS", "MISSIONS");
    public static readonly MenuText Shop = new("SHOP", "BOUTIQUE");
    public static readonly MenuText Settings = new("SETTINGS", "RÉGLAGES");
    public static readonly MenuText Subtitle = new("The ninja who never stops", "Le ninja qui ne s’arrête jamais");

    /// <summary>
    /// The no-break space is written as an escape because the character itself looks like an
    /// ordinary space in an editor and would be easy to lose.
    /// </summary>
    public static readonly MenuText MissionsHint = new("Knock out walkers, break walls and kitty banks to earn gold.", "Assommez, cassez, brisez\u00A0: chaque mission rapporte de l’or.");
    public static readonly MenuText Collect = new("COLLECT", "RÉCUPÉRER");

    public static readonly MenuText Suits = new("SUITS", "TENUES");
    public static readonly MenuText Headbands = new("HEADBANDS", "BANDEAUX");
    public static readonly MenuText Owned = new("OWNED", "ACQUIS");
    public static readonly MenuText Free = new("FREE", "GRATUIT");
    /// <summary>
    /// The 500 is spelled out in both languages, while the tiles print Player.SkinPrice. A change
    /// of price has to reach this text as well.
    /// </summary>
    public static readonly MenuText ShopHint = new("500 gold each. Click to buy, click an owned one to wear it.", "500 pièces l’unité. Cliquez pour acheter, puis pour porter.");

    public static readonly MenuText Language = new("LANGUAGE", "LANGUE");
    /// <summary>
    /// This entry and the next read the same in both languages, so players find their own language
    /// by its own name whichever one is showing.
    /// </summary>
    public static readonly MenuText English = new("ENGLISH", "ENGLISH");
    public static readonly MenuText French = new("FRANÇAIS", "FRANÇAIS");
    public static readonly MenuText Volume = new("VOLUME", "VOLUME");
    public static readonly MenuText Controls = new("CONTROLS", "COMMANDES");
    /// <summary>
    /// The letter differs between the two texts because the same key is printed W on QWERTY and Z
    /// on AZERTY. S, D and P sit in the same place on both layouts, so the lines below keep them.
    /// </summary>
    public static readonly MenuText JumpControl = new("Jump: swipe up, Up, W, Space, pad A", "Sauter\u00A0: glisser vers le haut, Haut, Z, Espace, A");
    public static readonly MenuText DownControl = new("Crouch or dive: swipe down, Down, S, pad B", "S’accroupir ou plonger\u00A0: vers le bas, Bas, S, B");
    public static readonly MenuText KickControl = new("Kick: swipe right, Right, D, pad X", "Coup de pied\u00A0: vers la droite, Droite, D, X");
    /// <summary>
    /// PauseHint names the same three inputs for resuming, so a change of binding touches both
    /// texts.
    /// </summary>
    public static readonly MenuText PauseControl = new("Pause: Esc, P, pad Start", "Pause\u00A0: Échap, P, Start");

    public static readonly MenuText ChooseLanguage = new("CHOOSE YOUR LANGUAGE", "CHOISISSEZ VOTRE LANGUE");

    /// <summary>
    /// The tutorial wording comes in four groups, jump, dive, crouch and kick, each with a title, a
    /// text that gives the inputs and a further line that gives the use or effect.
    /// </summary>
    public static readonly MenuText JumpTitle = new("JUMP", "SAUTER");
    public static readonly MenuText JumpText = new("Swipe up, or press Up, W or Space.", "Glissez vers le haut, ou appuyez sur Haut, Z ou Espace.");
    public static readonly MenuText JumpMore = new("Do it again in the air to jump once more.", "Recommencez en l’air pour sauter une seconde fois.");
    public static readonly MenuText DownTitle = new("DIVE", "PLONGER");
    /// <summary>
    /// Dive and crouch share their inputs; what tells them apart is whether the runner is in the
    /// air or on the ground, so both texts open with that condition.
    /// </summary>
    public static readonly MenuText DownText = new("In the air, swipe down or press Down or S.", "En l’air, glissez vers le bas ou appuyez sur Bas ou S.");
    public static readonly MenuText DownMore = new("You drop straight back to the ground.", "Vous retombez aussitôt au sol.");
    public static readonly MenuText CrouchTitle = new("CROUCH", "S’ACCROUPIR");
    public static readonly MenuText CrouchText = new("On the ground, swipe down or press Down or S.", "Au sol, glissez vers le bas ou appuyez sur Bas ou S.");
    public static readonly MenuText CrouchMore = new("Slide under low ceilings.", "Passez sous les plafonds bas.");
    public static readonly MenuText KickTitle = new("KICK", "COUP DE PIED");
    public static readonly MenuText KickText = new("Swipe right, or press Right or D.", "Glissez vers la droite, ou appuyez sur Droite ou D.");
    public static readonly MenuText KickMore = new("Kick walls down before you hit them; walkers and kitty banks too.", "Brisez les murs avant de les heurter, et aussi passants et chatirelires.");
    public static readonly MenuText Next = new("NEXT", "SUIVANT");
    public static readonly MenuText Back = new("BACK", "RETOUR");
    public static readonly MenuText Skip = new("SKIP", "PASSER");
    public static readonly MenuText LetsRun = new("LET’S RUN!", "C’EST PARTI\u00A0!");
    /// <summary>
    /// The total is part of each text and is not counted from the lessons. Adding a fifth page
    /// means editing all four of these as well as adding one.
    /// </summary>
    public static readonly MenuText Page1 = new("1 / 4", "1 / 4");
    public static readonly MenuText Page2 = new("2 / 4", "2 / 4");
    public static readonly MenuText Page3 = new("3 / 4", "3 / 4");
    public static readonly MenuText Page4 = new("4 / 4", "4 / 4");
    public static readonly MenuText Keys = new("KEYS", "TOUCHES");
    public static readonly MenuText Mouse = new("MOUSE", "SOURIS");
    public static readonly MenuText Pad = new("PAD", "MANETTE");
    /// <summary>
    /// The letter to draw on a key, following the layout of the language: the key printed W in
    /// English is printed Z in French. S and D below are equal in both but stay pairs, so they can
    /// be used like any other text.
    /// </summary>
    public static readonly MenuText W = new("W", "Z");
    public static readonly MenuText S = new("S", "S");
    public static readonly MenuText D = new("D", "D");
    public static readonly MenuText Space = new("SPACE", "ESPACE");

    public static readonly MenuText GiftTitle = new("A GIFT FOR YOUR RECORD!", "UN CADEAU POUR VOTRE RECORD\u00A0!");
    public static readonly MenuText GiftText = new("Your first record run earns you a new suit colour.", "Votre premier record vous offre une nouvelle tenue.");
    public static readonly MenuText Open = new("OPEN", "OUVRIR");
    public static readonly MenuText Great = new("GREAT!", "SUPER\u00A0!");
    public static readonly MenuText GiftWear = new("Wear it from the shop.", "Portez-la depuis la boutique.");

    public static readonly MenuText Paused = new("PAUSE", "PAUSE");

    // The run's own counters and its end, whose English the run's screen writes.
    public static readonly MenuText Best = new("BEST", "RECORD");
    /// <summary>
    /// The French is the word for gold, not a literal translation of the English.
    /// </summary>
    public static readonly MenuText Bank = new("BANK", "OR");
    public static readonly MenuText Speed = new("SPEED", "VITESSE");
    public static readonly MenuText RunOver = new("RUN OVER", "COURSE FINIE");
    public static readonly MenuText RunAgain = new("RUN AGAIN", "REJOUER");
    public static readonly MenuText NewRecord = new("NEW RECORD!", "NOUVEAU RECORD\u00A0!");
    // What became of the save file, told once in the menu ({0} is the kept file's name, or why nothing is saved).
    public static readonly MenuText DamagedSave = new(
        "Your save file was damaged: it is kept as {0}, and a new profile starts.",
        "Votre sauvegarde était abîmée\u00A0: elle est gardée sous {0}, et un nouveau profil commence.");
    /// <summary>
    /// The full stop comes after {0}, so a reason that brings its own would end in two. Both
    /// languages must keep the placeholder, or the reason is lost in one of them.
    /// </summary>
    public static readonly MenuText NotSaving = new(
        "Nothing is saved this time: {0}.",
        "Rien n’est sauvegardé cette fois\u00A0: {0}.");

    // The level-complete screen (the scene "Menu").
    public static readonly MenuText LevelComplete = new("LEVEL COMPLETE", "NIVEAU TERMINÉ");
    /// <summary>
    /// This label and the next end in a space, so a value appended directly stands clear of the
    /// colon. Trimming them would join the two.
    /// </summary>
    public static readonly MenuText Distance = new("Distance: ", "Distance\u00A0: ");
    public static readonly MenuText Gold = new("Gold: ", "Or\u00A0: ");

    public static readonly MenuText PauseHint = new("Esc, P or Start to go on", "Échap, P ou Start pour reprendre");

    /// <summary>The nine suit colours, in shop order.</summary>
    public static readonly MenuText[] SuitNames =
    [
        new("GREEN", "VERT"), new("BLUE", "BLEU"), new("RED", "ROUGE"), new("PINK", "ROSE"), new("PURPLE", "VIOLET"),
        new("BLACK", "NOIR"), new("ORANGE", "ORANGE"), new("BROWN", "MARRON"), new("YELLOW", "JAUNE"),
    ];

    /// <summary>Every text above, for the check that the font draws them all.</summary>
    public static IEnumerable<MenuText> All()
    {
        // Without binding flags GetFields returns public fields, so a text kept in a private field
        // or a property would escape the check. The order of the result is not guaranteed, and
        // callers should not rely on it.
        foreach (var field in typeof(MenuTexts).GetFields())
        {
            // The fields are static, so the value is read with a null instance. A single pair is
            // returned as it is, and an array such as SuitNames is returned element by element; a
            // field of another type, a list for instance, would be passed over without an error.
            if (field.GetValue(null) is MenuText text) yield return text;
            else if (field.GetValue(null) is MenuText[] texts) foreach (var t in texts) yield return t;
        }
    }
}

using Hashiru.Engine.Core;
using Hashiru.Engine.Timelines;

namespace Hashiru.Game;

/// <summary>
/// The main menu: three panel buttons, the play button that starts the run behind a timeline shot, and a bird
/// every 20 s from the moment the menu opens.
/// </summary>
/// <remarks>
/// Every reference is optional: one the scene lacks is skipped and the other steps still happen, so a bare scene
/// can still start a run. Nothing cancels the birds, so they keep coming during the run.
/// A second <see cref="Play"/> does all of it again (the shot restarts from 0) and brings its own <see cref="Retard"/>.
/// The three panel buttons and <see cref="Retard"/> go through one setter, so a press always leaves exactly the one
/// panel it asks for, whatever the content showed before. Its public methods are button targets; no code calls them.
/// </remarks>
public sealed class Menue_UI : GameBehaviour
{
    /// <summary>Seconds between two menu birds.</summary>
    public const float BirdPeriod = 20f;

    /// <summary>Seconds from the play button to the hiding of the menu.</summary>
    public const float HideDelay = 1f;

    public SceneObject? UI_Trophee;
    public SceneObject? UI_Skin;
    public SceneObject? UI_Rouage;

    /// <summary>The real runner, inactive while the menu shows.</summary>
    public SceneObject? Player;

    /// <summary>The play button.</summary>
    public SceneObject? button;

    /// <summary>The decoy figure standing in for the runner in the menu.</summary>
    public SceneObject? PlayerFake;

    /// <summary>The shot played as the run starts.</summary>
    public TimelinePlayback? PD;

    public ObjectTemplate? _bird;

    /// <summary>Where each bird appears, with its turn.</summary>
    public SceneObject? _spawnBird;

    protected override void Start() => InvokeRepeating(nameof(Bird), 0f, BirdPeriod);

    public void Play()
    {
        PD?.Play();
        PlayerFake?.SetActive(false);
        Player?.SetActive(true);
        button?.SetActive(false);
        // A hurt in the previous run let the runner through the obstacles; this run needs them solid.
        ObstacleCollisions.MakeSolidAgain(Game);
        Invoke(nameof(Retard), HideDelay);
    }

    public void Trophee() => ShowPanels(trophee: true, skin: false, rouage: false);

    public void Skin() => ShowPanels(trophee: false, skin: true, rouage: false);

    public void Rouage() => ShowPanels(trophee: false, skin: false, rouage: true);

    /// <summary>Hides the play button and every panel once the run's shot is under way.</summary>
    public void Retard()
    {
        button?.SetActive(false);
        ShowPanels(trophee: false, skin: false, rouage: false);
    }

    public void Bird()
    {
        if (_bird is null || _spawnBird is null) return;
        Spawn(_bird, _spawnBird.Position, _spawnBird.Rotation);
    }

    private void ShowPanels(bool trophee, bool skin, bool rouage)
    {
        UI_Trophee?.SetActive(trophee);
        UI_Skin?.SetActive(skin);
        UI_Rouage?.SetActive(rouage);
    }
}

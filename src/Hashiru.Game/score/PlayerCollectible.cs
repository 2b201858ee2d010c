using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// The score keeper (the object tagged "GoldPos"): counts the gold pieces that fly into its trigger, shows gold
/// and distance, gives the feedback for each kind of kicked victim, and while the runner is dying decides
/// whether the run beats the stored record.
/// </summary>
public sealed class PlayerCollectible : GameBehaviour
{
    /// <summary>The runner's x at which the distance is 0.</summary>
    public const float DistanceOrigin = 33f;

    /// <summary>Gold a single piece is worth.</summary>
    public const int GoldPerPiece = 5;

    /// <summary>The run's distance in metres, recomputed every frame.</summary>
    public float _distance;
    public TextLabel Or = null!;
    public TextLabel Distance = null!;
    public Animator _animatorgold = null!;
    public Animator _animatorscore = null!;

    /// <summary>The runner's object: its x gives the distance.</summary>
    public SceneObject _player = null!;

    /// <summary>This run has gone beyond the stored record.</summary>
    public bool _HighScore;
    public Animator ChekyCam = null!;
    public AudioSource Piece = null!;
    public AudioSource Casse = null!;
    public AudioSource ouch = null!;

    protected override void Start()
    {
        _HighScore = false;
        Shared.PlayerCollectible._or = 0;
        Shared.PlayerCollectible._distanceWR = 0f;
    }

    protected override void FrameStep()
    {
        Shared.PlayerMovement._highScoreBeat = _HighScore;
        _distance = _player.Position.X - DistanceOrigin;

        CounterText.Gold(Or, Shared.PlayerCollectible._or);

        // Before the runner has passed the origin the label keeps the content's own text.
        if (_distance > 0f) CounterText.Metres(Distance, MathF.Round(_distance, MidpointRounding.AwayFromZero));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Whatever state the runner is in: a piece still in flight when it dies still counts.
        if (other.SceneObject.Tag != Tags.Gold) return;
        Piece.Play();
        Shared.PlayerCollectible._or += GoldPerPiece;
        _animatorgold.Play("UI_Gold");
    }

    /// <summary>A kicked walker.</summary>
    public void PNJ()
    {
        ouch.Play();
        _animatorscore.Play("UI_Score");
        ChekyCam.Play("ChekyCam");
    }

    /// <summary>A broken wall.</summary>
    public void Mur()
    {
        _animatorscore.Play("UI_Score");
        ChekyCam.Play("ChekyCam");
    }

    /// <summary>A broken kitty bank; its gold arrives by the trigger.</summary>
    public void CatOr()
    {
        Casse.Play();
        ChekyCam.Play("ChekyCam");
        Log.Info("checkcatsignal");
    }

    /// <summary>The runner was hurt.</summary>
    public void ScoreMoins() => _animatorscore.Play("UI_Score");

    /// <summary>
    /// Sent every frame while the runner is dying, so the record follows the sliding runner. Only a distance strictly
    /// beyond the record counts; the flag reaches the runner through the game-wide values at the next frame step.
    /// </summary>
    public void Deadmort()
    {
        if (_distance > Shared.PlayerCollectible.HIGHWR)
        {
            _HighScore = true;
            Shared.PlayerCollectible._distanceWR = _distance;
        }
    }
}

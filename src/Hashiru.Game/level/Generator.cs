using System.Globalization;
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// Lays the level out one 20-unit slot at a time, as its collider enters the level markers in the chunks: the
/// next day or night chunk, a transition piece, the boss phase's start and end, a speed-up, a restart collider
/// at the camera. It owns the running speed and hands it to the runner every frame.
/// </summary>
/// <remarks>
/// Whether the stream is in day or night is held nowhere: a "Generate" marker is followed by a day chunk and a
/// "GenerateNuit" marker by a night chunk, so the content's markers carry the phase.
/// Slots are world places (<see cref="_xOffset"/>, 20, 0), so the spawn point may hang anywhere in the tree; chunks
/// and transition pieces spawn as top-level objects with the spawn point's world turn, the restart collider at the
/// camera's world place and turn. The chunks are drawn from the game's seeded source, so a run replays from its seed.
/// </remarks>
public sealed class Generator : GameBehaviour
{
    private const float SlotWidth = 20f;
    private const float SlotY = 20f;
    private const float SpeedStep = 0.5f;
    private const float BossGroupLingers = 3f;

    public ObjectTemplate[] _chunksJapon = [];
    public ObjectTemplate[] _chunksJaponNuit = [];
    public ObjectTemplate[] _chunksJaponBoss = [];
    public ObjectTemplate[] _chunksJaponBossNuit = [];
    public ObjectTemplate NuitJour = null!;
    public ObjectTemplate JourNuit = null!;
    public SceneObject BOSSActivate = null!;
    public SceneObject BossScript = null!;
    public SceneObject _spawn = null!;
    public float _xOffset = 40f;
    public bool BOSS;
    public bool Transition;
    public Animator animBoss = null!;
    public float Speed;
    public TextLabel __Speed = null!;
    private int randomJapon;
    private int randomJaponBoss;
    private int randomJaponNuit;
    private int randomJaponBossNuit;
    public ObjectTemplate RestartCollid = null!;
    public SceneObject _camera = null!;
    public AudioSource BossSound = null!;

    // Room for any float in the general format, the shortest text that reads back ("6", "6.5"; "-3.4028235E+38" is
    // the longest), in the invariant culture; the label makes a string only when the speed changes.
    private readonly char[] _speedText = new char[32];
    // One bit per chunk array already reported empty, so a content error is logged once, not at every marker.
    private int _emptyArraysReported;

    protected override void FrameStep()
    {
        Shared.PlayerMovement.Speed = Speed;
        Speed.TryFormat(_speedText, out int length, default, CultureInfo.InvariantCulture);
        __Speed.SetText(_speedText.AsSpan(0, length));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.SceneObject.Tag;
        // Every test is made: a marker has one tag and no action changes BOSS before a later test of the same
        // tag, so one action runs at most.
        if (tag == Tags.Generate && !BOSS && !Transition) SpawnChunk(_chunksJapon, ref randomJapon, 0, nameof(_chunksJapon));
        if (tag == Tags.Generate && BOSS && !Transition) SpawnChunk(_chunksJaponBoss, ref randomJaponBoss, 1, nameof(_chunksJaponBoss));
        if (tag == Tags.GenerateBoss) StartBoss();
        if (tag == Tags.BossFin) EndBoss();
        if (tag == Tags.NuitJour) SpawnTransition(NuitJour);
        if (tag == Tags.JourNuit) SpawnTransition(JourNuit);
        if (tag == Tags.FinTrans) Transition = false;
        if (tag == Tags.GenerateNuit && !BOSS && !Transition) SpawnChunk(_chunksJaponNuit, ref randomJaponNuit, 2, nameof(_chunksJaponNuit));
        if (tag == Tags.GenerateNuit && BOSS && !Transition) SpawnChunk(_chunksJaponBossNuit, ref randomJaponBossNuit, 3, nameof(_chunksJaponBossNuit));
        if (tag == Tags.Speed) Speed += SpeedStep;
        if (tag == Tags.Restart) Spawn(RestartCollid, _camera.Position, _camera.Rotation);
    }

    /// <summary>Called 3 s after each boss end: the boss group leaves the scene once its exit has played.</summary>
    public void ParitirUnJour() => BOSSActivate.SetActive(false);

    /// <param name="arrayBit">The array's bit in the set of arrays already reported empty.</param>
    private void SpawnChunk(ObjectTemplate[] chunks, ref int drawn, int arrayBit, string arrayName)
    {
        MoveSpawnToNextSlot();
        if (chunks.Length == 0)
        {
            // The slot stays taken, as it would with a chunk in it; the level simply has a hole there.
            ReportEmpty(arrayBit, arrayName);
            return;
        }
        drawn = Game.Random.Range(0, chunks.Length);
        Spawn(chunks[drawn], _spawn.Position, _spawn.Rotation);
    }

    private void SpawnTransition(ObjectTemplate piece)
    {
        Transition = true;
        MoveSpawnToNextSlot();
        Spawn(piece, _spawn.Position, _spawn.Rotation);
    }

    private void MoveSpawnToNextSlot()
    {
        _xOffset += SlotWidth;
        _spawn.Position = new Vector3(_xOffset, SlotY, 0f);
    }

    private void StartBoss()
    {
        BossSound.Play();
        BOSS = true;
        BOSSActivate.SetActive(true);
        BossScript.SendMessage(nameof(Boss.GO));
        animBoss.Play("BossApparition");
    }

    private void EndBoss()
    {
        animBoss.Play("BossDisparition");
        BossScript.SendMessage(nameof(Boss.Arrete));
        BOSS = false;
        // Never cancelled: a boss that starts again within 3 s still loses its group when this runs.
        Invoke(nameof(ParitirUnJour), BossGroupLingers);
    }

    private void ReportEmpty(int arrayBit, string arrayName)
    {
        int bit = 1 << arrayBit;
        if ((_emptyArraysReported & bit) != 0) return;
        _emptyArraysReported |= bit;
        Log.Warning($"Generator on {SceneObject.Name}: {arrayName} holds no chunk; its slots stay empty.");
    }
}

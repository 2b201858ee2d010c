using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// The start of a run's camera move: the menu frames the runner nearer the middle of the screen, and the shot
/// eases the camera's lead on the runner out to the run's over <see cref="Seconds"/>, as the runner sets off.
/// </summary>
public sealed class CameraShot : GameBehaviour
{
    public CameraFollow Follow = null!;
    public float From;
    public float To;
    public float Seconds = 1.2f;

    private float _time = -1f;

    public void Begin() => _time = 0f;

    protected override void FrameStep()
    {
        if (_time < 0f) return;
        _time += Time.DeltaTime;
        float k = Math.Clamp(_time / Seconds, 0f, 1f);
        Follow._offset = From + (To - From) * k * k * (3f - 2f * k);
        if (k >= 1f) _time = -1f;
    }
}

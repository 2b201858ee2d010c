using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Banks the run that reached the level's end: a moment after the scene opens, once its profile has taken in the
/// run's gold and the pending record, the profile saves as it does at the end of a run.
/// </summary>
public sealed class SaveOnArrival : GameBehaviour
{
    /// <summary>Long enough for the profile's frame steps to have taken in the run's gold and record (three frames).</summary>
    private const float Delay = 0.1f;

    public Player Profile = null!;

    protected override void Start() => Invoke(nameof(Save), Delay);

    private void Save() => Profile.SceneObject.SendMessage(nameof(Player.SaveData));
}

/*
 * Builds the mission panel once from the track objects it is given. Build lays out the frame and
 * calls Card for each track; Card creates the widgets, starts the texts empty and hides the reward
 * button, then Wire hands these parts to the track, which fills them in. MissionGauge receives the
 * bar and the button together. The coin burst hangs from the camera's object, and WorldOffset
 * places it by measuring from the screen's centre and flipping Y.
 */
using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Run;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The trophy panel <c>UI_Trophee</c>: one card per mission track with its victim, its description (the track's own
/// words, one per line), a progress bar, and the reward button that takes the bar's place once the tier is done.
/// </summary>
internal static class MissionPanel
{
    /// <summary>
    /// SettingsPanel and ShopPanel take their rectangle from this one, so moving or resizing it
    /// changes all three panels.
    /// </summary>
    public static readonly ScreenRect Rect = new(480f, 112f, 768f, 588f);

    /// <summary>
    /// Indexed by the position of the track, so the order must match the tracks array and a fourth
    /// track needs a fourth entry, or Card fails with an index out of range.
    /// </summary>
    private static readonly (string Picture, float Width, float Height)[] Victims =
    [
        ("walker.day.walk0", 64f, 96f), ("wall.wood", 48f, 96f), ("kittybank", 90f, 90f),
    ];

    public static SceneObject Build(MenuKit kit, SceneObject parent, SceneObject[] tracks, PanelCloser closer, Camera view, ScreenRect bank)
    {
        var panel = kit.Panel(parent, "UI_Trophee", Rect);
        kit.PanelTitle(panel, Rect, MenuTexts.Missions, "CloseMissions", closer, nameof(PanelCloser.Close));
        for (int i = 0; i < tracks.Length; i++)
        {
            // Cards are 140 high and start 146 apart, leaving a gap of 6. Three cards start at 90,
            // 236 and 382 and the last ends at 522, just above the hint at 528; a fourth would
            // cover the hint.
            var card = new ScreenRect(Rect.X + 36f, Rect.Y + 90f + 146f * i, 696f, 140f);
            Card(kit, panel, i, card, tracks[i].GetComponent<MissionTrack>()!, view, bank);
        }
        kit.Label(panel, "Hint", new ScreenRect(Rect.X + 40f, Rect.Y + 528f, Rect.Width - 80f, 26f), MenuTexts.MissionsHint, 20f, MenuKit.Faded);
        return panel;
    }

    private static void Card(MenuKit kit, SceneObject panel, int index, ScreenRect card, MissionTrack track, Camera view, ScreenRect bank)
    {
        var o = new SceneObject($"Mission{index}", panel);
        kit.Image(o, "Card", card, "menu.card");
        var (picture, w, h) = Victims[index];
        // Centres the picture in a column 96 wide and in the card's height. The wall, 48 by 96,
        // lands at 24 + 24 = 48 across and (140 - 96) / 2 = 22 down.
        kit.Image(o, "Victim", new ScreenRect(card.X + 24f + (96f - w) / 2f, card.Y + (card.Height - h) / 2f, w, h), picture);
        var description = MenuKit.Fixed(o, "Description", new ScreenRect(card.X + 130f, card.Y + 8f, 250f, card.Height - 16f), "", 28f, MenuKit.Ink);
        description.Wrap = true;

        var gauge = new SceneObject("Progress", o);
        var bar = new ScreenRect(card.X + 410f, card.Y + 52f, 250f, 36f);
        kit.Image(gauge, "Back", bar, "menu.bar.back");
        var fill = kit.Image(gauge, "Fill", bar, "menu.bar.fill");

        var rewardRect = new ScreenRect(card.X + 420f, card.Y + 22f, 240f, 96f);
        // The click handler is passed by name; nameof keeps it in step if Recompense is renamed.
        var button = kit.Button(o, $"Reward{index}", rewardRect, "menu.button.red.240x96", null, track, nameof(MissionTrack.Recompense));
        var caption = kit.Label(button.SceneObject, "Caption", rewardRect with { Y = rewardRect.Y + 10f, Height = 30f }, MenuTexts.Collect, 22f, MenuKit.Cream);
        var coin = kit.Image(button.SceneObject, "Coin", new ScreenRect(rewardRect.X + 62f, rewardRect.Y + 42f, 32f, 32f), "ui.coin");
        var amount = MenuKit.Fixed(button.SceneObject, "Amount", new ScreenRect(rewardRect.X + 100f, rewardRect.Y + 38f, 100f, 40f), "", 32f, MenuKit.Cream, TextAlignment.Left);
        MenuKit.Look(button, [coin], [caption, amount]);
        button.DefaultFocus = true;
        // The button covers nearly the same area as the bar, so it starts hidden to keep the two
        // from overlapping.
        button.SceneObject.SetActive(false);

        o.AddComponent(new MissionGauge { Track = index, Fill = fill, Gauge = gauge, RewardButton = button.SceneObject });

        // The coins burst out of the bank's counter, where the reward goes.
        var burst = new SceneObject($"Gold_Anim{index}", view.SceneObject) { LocalPosition = WorldOffset(view, new Vector2(bank.X + 40f, bank.Y + bank.Height / 2f)) };
        var effect = burst.AddComponent(new ParticleEffect { Count = 26, Color = new Color(1f, 0.83f, 0.22f), Speed = 3.2f, Lifetime = 0.9f, Size = 0.16f, Gravity = 4f });
        var piece = o.AddComponent(new AudioSource { Clip = ContentClips.Get("gold") });
        Wire(track, description, amount, button.SceneObject, effect, piece);
    }

    private static void Wire(MissionTrack track, TextLabel description, TextLabel reward, SceneObject button, ParticleEffect effect, AudioSource coin)
    {
        // The fields are assigned through the concrete type, so a new kind of track needs its own
        // case here; without one it matches nothing and its fields stay unset.
        switch (track)
        {
            case Mission_0 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, coin); break;
            case Mission_1 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, coin); break;
            case Mission_2 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, coin); break;
        }
    }

    /// <summary>Where a point of the screen lies as seen from the camera, as a child of its object at the world's depth.</summary>
    public static Vector3 WorldOffset(Camera view, Vector2 screen) =>
        new((screen.X - VirtualScreen.Width / 2f) / view.PixelsPerUnit, (VirtualScreen.Height / 2f - screen.Y) / view.PixelsPerUnit, 10f);
}

using System.Text.Json;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Engine.UI;

namespace Hashiru.Content.Menu;

/// <summary>
/// The trace's "ui" key: what a player sees of the interface in the frame. The panels shown (by object name), the
/// button with the keyboard focus, the active buttons by the object names that <c>click NAME</c> takes, and the text
/// of every label shown.
/// </summary>
internal sealed class UiTrace : ITraceSection
{
    private readonly List<SceneObject> _panels = [];
    private Scene? _scene;

    public string Key => "ui";

    public void WriteValue(Utf8JsonWriter json, Engine.Game game)
    {
        var scene = game.Scene;
        if (!ReferenceEquals(scene, _scene)) FindPanels(scene);
        json.WriteStartObject();
        json.WriteStartArray("panels");
        foreach (var panel in _panels)
            if (!panel.IsDestroyed && panel.ActiveInHierarchy) json.WriteStringValue(panel.Name);
        json.WriteEndArray();
        if (scene?.Presentation.FocusedButton is { } focused) json.WriteString("focus", focused.SceneObject.Name);
        else json.WriteNull("focus");
        json.WriteStartArray("buttons");
        if (scene is not null)
        {
            var buttons = scene.Presentation.Buttons;
            for (int i = 0; i < buttons.Count; i++)
                if (buttons[i].IsActive && !buttons[i].Modal) json.WriteStringValue(buttons[i].SceneObject.Name);
        }
        json.WriteEndArray();
        json.WriteStartArray("labels");
        if (scene is not null)
        {
            var elements = scene.Presentation.UiElements;
            for (int i = 0; i < elements.Count; i++)
                if (elements[i] is TextLabel { IsActive: true, Text.Length: > 0 } label) json.WriteStringValue(label.Text);
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private void FindPanels(Scene? scene)
    {
        _scene = scene;
        _panels.Clear();
        if (scene is null) return;
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<TracedPanel>() is not null) _panels.Add(o);
    }
}

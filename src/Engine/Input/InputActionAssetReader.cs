/*
 * Turns the JSON text of an input asset into an asset with its maps, actions, bindings and control
 * schemes, logging faults instead of throwing them. Control runs from the root through each map to
 * its actions and then its bindings, since a binding finds its action by name among those already
 * built. Two values passed by reference along a map's bindings tie composite parts to the head
 * before them. Bindings are recorded as the asset states them, while the sources an action reads
 * from are added only for paths that parse into something usable.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds action maps from an asset's JSON. Each fault (bad JSON, an unknown path, action, composite, part or
/// processor) is one error line naming it; the faulty piece is left out and the rest builds.
/// </summary>
static class InputActionAssetReader
{
    public static InputActionAsset Read(string json)
    {
        JsonDocument doc;
        try
        {
            // Without the comment option a comment in the asset would make the parse throw;
            // trailing commas still do.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error($"The input asset is not valid JSON: {e.Message}");
            return new InputActionAsset("", failed: true);
        }
        // The elements are valid only until the document is disposed, so all reading happens
        // inside this block; the asset keeps strings, not elements.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error("The input asset is not a JSON object");
                return new InputActionAsset("", failed: true);
            }
            var asset = new InputActionAsset(Text(root, "name"));
            if (!root.TryGetProperty("maps", out var maps) || maps.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Input asset '{asset.Name}' has no \"maps\" array");
                return new InputActionAsset(asset.Name, failed: true);
            }
            int index = 0;
            foreach (var m in maps.EnumerateArray()) ReadMap(asset, m, index++);
            // Schemes are optional: a missing or non-array entry, or an element that is not an
            // object, is passed over with no error line.
            if (TryArray(root, "controlSchemes", out var schemes))
                foreach (var c in schemes.EnumerateArray())
                    if (c.ValueKind == JsonValueKind.Object) asset.AddControlScheme(new InputControlScheme(Text(c, "name"), Text(c, "bindingGroup")));
            return asset;
        }
    }

    static void ReadMap(InputActionAsset asset, JsonElement m, int index)
    {
        string name = m.ValueKind == JsonValueKind.Object ? Text(m, "name") : "";
        if (name.Length == 0)
        {
            Log.Error($"Input asset '{asset.Name}': map {index + 1} has no name");
            return;
        }
        var map = new InputActionMap(asset, name, Text(m, "id"));
        // The map joins the asset before its contents are read, so a fault further in costs only
        // the faulty piece.
        asset.AddMap(map);
        string where = $"Input asset '{asset.Name}', map '{name}'";
        int i = 0;
        // Actions come before bindings because ReadBinding looks its action up in the map.
        if (TryArray(m, "actions", out var actions))
            foreach (var a in actions.EnumerateArray()) ReadAction(map, a, ++i, where);
        i = 0;
        // This state lives for one map, so a part at the start of the next map cannot attach to a
        // composite of this one.
        Vector2Composite? composite = null;
        bool skipParts = false;
        if (TryArray(m, "bindings", out var bindings))
            foreach (var b in bindings.EnumerateArray()) ReadBinding(map, b, ++i, where, ref composite, ref skipParts);
    }

    static void ReadAction(InputActionMap map, JsonElement a, int number, string where)
    {
        string name = a.ValueKind == JsonValueKind.Object ? Text(a, "name") : "";
        if (name.Length == 0)
        {
            Log.Error($"{where}: action {number} has no name");
            return;
        }
        // The look-up ignores case, so "Move" and "move" clash; the first one stays.
        if (map.FindAction(name) != null)
        {
            Log.Error($"{where}: action '{name}' is there twice");
            return;
        }
        string control = Text(a, "expectedControlType");
        // Only a warning in effect: the action is still built and reads 2D values.
        if (control.Length > 0 && control != "Vector2")
            Log.Error($"{where}: action '{name}' expects '{control}'; actions read 2D values only");
        var processors = Processors(Text(a, "processors"), $"{where}, action '{name}'");
        map.AddAction(new InputAction(map, name, Text(a, "id"), Text(a, "type"), control, Flag(a, "initialStateCheck"), processors));
    }

    /// <summary>
    /// Handles one entry of a flat list in which parts follow their composite head. For head, part,
    /// part, stick, part: the head sets the composite, two parts fill it, the stick clears it, and
    /// the last part is an error.
    /// </summary>
    static void ReadBinding(InputActionMap map, JsonElement b, int number, string where,
        ref Vector2Composite? composite, ref bool skipParts)
    {
        if (b.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{where}: binding {number} is not an object");
            return;
        }
        var binding = new InputBinding(Text(b, "name"), Text(b, "id"), Text(b, "path"), Text(b, "action"),
            Text(b, "processors"), Text(b, "interactions"), Text(b, "groups"), Flag(b, "isComposite"), Flag(b, "isPartOfComposite"));
        string at = $"{where}, binding {number}";
        if (binding.IsPartOfComposite)
        {
            // The head was already faulty, so its parts are dropped without further error lines
            // and are not listed in the map either.
            if (skipParts) return;
            if (composite == null)
            {
                Log.Error($"{at} ('{binding.Name}') is a composite part with no composite before it");
                return;
            }
            // A part with a bad key or name is logged and gives the composite nothing, yet is
            // still listed among the bindings below.
            if (!InputControlPath.TryParse(binding.Path, out var key) || !key.IsButton)
                Log.Error($"{at}: unknown key path '{binding.Path}' for part '{binding.Name}'");
            else if (!composite.AddPart(binding.Name, key))
                Log.Error($"{at}: a 2D-vector composite has no part '{binding.Name}'");
            CheckPartProcessors(binding, at);
            AddToAction(map, binding);
            return;
        }

        composite = null;
        // Starts true for a head, so each early return below silences its parts; only a composite
        // that gets built sets it back to false.
        skipParts = binding.IsComposite;
        var action = map.FindAction(binding.Action);
        if (action == null)
        {
            Log.Error($"{at}: no action '{binding.Action}' for path '{binding.Path}'");
            return;
        }
        // Listed before the path is checked, so a binding with an empty or unknown path can still
        // be found but adds no source.
        map.AddBinding(binding);
        action.AddBinding(binding);
        if (binding.Path.Length == 0) return;
        var processors = Processors(binding.Processors, at);
        if (binding.IsComposite)
        {
            var kind = InputParameters.Parse(binding.Path, out var error);
            if (kind == null || !string.Equals(kind.Name, Vector2Composite.Name, StringComparison.OrdinalIgnoreCase))
            {
                Log.Error($"{at}: unknown composite '{binding.Path}'{(error != null ? $" ({error})" : "")}");
                return;
            }
            if (kind.Values.Count > 0)
                Log.Error($"{at}: the 2D-vector composite takes no parameters ('{binding.Path}'); its digital normalised mode is used");
            composite = new Vector2Composite(processors);
            skipParts = false;
            // The composite is handed over still empty; later parts fill this same object.
            action.AddSource(binding, composite);
            return;
        }
        if (!InputControlPath.TryParse(binding.Path, out var path))
            Log.Error($"{at}: unknown binding path '{binding.Path}'");
        else if (path.IsButton)
            Log.Error($"{at}: '{binding.Path}' is a key; action '{action.Name}' reads a 2D value");
        else action.AddSource(binding, new ControlSource(path, processors));
    }

    // Every processor we have works on 2D values, and a part is a single key: a part's processors are read only to
    // name the faulty ones, and left out.
    static void CheckPartProcessors(InputBinding part, string at)
    {
        foreach (var processor in Processors(part.Processors, at))
            Log.Error($"{at}: '{processor.GetType().Name}' works on 2D values and part '{part.Name}' is a key; it is left out");
    }

    /// <summary>
    /// Uses the action the part itself names, and an unknown one is ignored here; the key still
    /// acts through the head's action.
    /// </summary>
    static void AddToAction(InputActionMap map, InputBinding binding)
    {
        map.AddBinding(binding);
        map.FindAction(binding.Action)?.AddBinding(binding);
    }

    /// <summary>
    /// An unreadable list yields no processors at all, whereas an unknown processor drops only
    /// itself. The rest keep the asset's order, in which an action applies them.
    /// </summary>
    static InputProcessor[] Processors(string text, string at)
    {
        if (text.Length == 0) return Array.Empty<InputProcessor>();
        var list = InputParameters.ParseList(text, out var error);
        if (list == null)
        {
            Log.Error($"{at}: cannot read the processors '{text}': {error}");
            return Array.Empty<InputProcessor>();
        }
        var made = new List<InputProcessor>();
        foreach (var p in list)
        {
            var processor = InputProcessor.From(p, out error);
            if (processor != null) made.Add(processor);
            else Log.Error($"{at}: {error}");
        }
        return made.ToArray();
    }

    /// <summary>
    /// Gives an empty string for a missing or non-string property. The element must be an object,
    /// as TryGetProperty throws on other kinds, so callers check that first.
    /// </summary>
    static string Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// Only the JSON literal true counts; the string "true" or the number 1 gives false.
    /// </summary>
    static bool Flag(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;

    static bool TryArray(JsonElement e, string key, out JsonElement array) =>
        e.TryGetProperty(key, out array) && array.ValueKind == JsonValueKind.Array;
}

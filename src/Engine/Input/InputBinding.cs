namespace Engine;

/// <summary>A binding as the asset states it.</summary>
public sealed record InputBinding(
    string Name,
    string Id,
    string Path,
    string Action,
    string Processors,
    string Interactions,
    string Groups,
    bool IsComposite,
    bool IsPartOfComposite);

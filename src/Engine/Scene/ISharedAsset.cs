namespace Engine;

/// <summary>An asset (material, clip, sprite, event channel) that copies of an object share rather than duplicate.</summary>
public interface ISharedAsset;

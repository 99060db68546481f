namespace Game.UI;

/// <summary>Carries the light that was baked for a template's renderers. It is only kept: nothing applies it.</summary>
public sealed class StoredLightmapData : Component
{
    public RendererInfo[] rendererInfos = [];
    public Sprite[] localLightmaps = [];
    public Sprite[] localLightmapsNear = [];
    public Sprite? lightmapSnapshot;

    /// <summary>Which lightmap a renderer has, and where in it.</summary>
    public sealed record RendererInfo(MeshRenderer renderer, int lightmapIndex, Vector4 lightmapOffsetScale);
}

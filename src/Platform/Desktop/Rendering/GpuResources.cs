namespace Platform.Desktop.Rendering;

/// <summary>The meshes and textures that the passes share.</summary>
sealed class GpuResources
{
    public readonly GpuCache<Mesh, GpuMesh> meshes = new(_ => new GpuMesh());

    public readonly GpuCache<Texture, GpuTexture> textures = new(
        texture => new GpuTexture(texture),
        texture => texture is RenderTexture { isReleased: true });

    public void Bind(Texture texture) => textures[texture].Bind(texture);

    /// <returns>How many copies were freed.</returns>
    public int FreeAbandoned() => meshes.FreeAbandoned() + textures.FreeAbandoned();
}

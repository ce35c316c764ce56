/*
 * Keeps a mesh's vertex array and buffers on the graphics card and draws it, once or as a batch of
 * instances. Both Draw methods go through Bind, which uploads again when the mesh's version
 * differs from the uploaded one, and end in DrawInstances, which picks the indexed or the plain
 * call.
 */
namespace Platform.Desktop.Rendering;

/// <summary>A mesh on the graphics card. Attribute numbers match the locations in the shaders.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int InstanceAttributes = 5;

    /// <summary>
    /// Must follow the layout of Vertex: 3 + 3 + 4 + 2 + 1 floats put the attributes at bytes 0,
    /// 12, 24, 40 and 48.
    /// </summary>
    static readonly int[] floatsPerVertexAttribute = [3, 3, 4, 2, 1];

    uint vertexArray;
    uint vertexBuffer;
    uint indexBuffer;
    int uploadedVersion;

    public void Draw(Mesh mesh)
    {
        Bind(mesh);
        DrawInstances(mesh, 1);
    }

    public void Draw(in DrawBatch batch, StreamBuffer instances)
    {
        Bind(batch.mesh);
        instances.Bind();
        for (var i = 0; i < InstanceAttributes; i++)
        {
            // Instance attributes come after the five of the vertex, at locations 5 to 9.
            var attribute = (uint)(floatsPerVertexAttribute.Length + i);
            // The draw call takes no first instance, so the batch's start goes into the offset:
            // first = 10 and i = 2 give ten whole instances plus 32 bytes.
            var offset = batch.first * sizeof(DrawInstance) + i * sizeof(Vector4);
            Rlgl.SetVertexAttribute(attribute, 4, Rlgl.FLOAT, false, sizeof(DrawInstance), offset);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
            Rlgl.EnableVertexAttribute(attribute);
        }
        DrawInstances(batch.mesh, batch.count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        // Upload calls this too, and a mesh too large for 16-bit indices makes no new index
        // buffer; an old id left here would send DrawInstances down the indexed path.
        indexBuffer = 0;
    }

    void DrawInstances(Mesh mesh, int count)
    {
        DrawCounter.Add(mesh.indices.Length, count);
        if (indexBuffer != 0)
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.indices.Length, null, count);
        else
            Rlgl.DrawVertexArrayInstanced(0, mesh.indices.Length, count);
    }

    void Bind(Mesh mesh)
    {
        if (uploadedVersion != mesh.version)
            Upload(mesh);
        Rlgl.EnableVertexArray(vertexArray);
    }

    void Upload(Mesh mesh)
    {
        Dispose();
        uploadedVersion = mesh.version;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);

        // The library draws with 16-bit indices only, so a larger mesh is spelled out corner by corner.
        var vertices = mesh.vertices;
        if (vertices.Length > ushort.MaxValue)
        {
            vertices = Array.ConvertAll(mesh.indices, index => mesh.vertices[index]);
        }
        else
        {
            fixed (ushort* indices = Array.ConvertAll(mesh.indices, index => (ushort)index))
                indexBuffer = Rlgl.LoadVertexBufferElement(indices, mesh.indices.Length * sizeof(ushort), false);
        }

        fixed (Vertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);

        var offset = 0;
        for (uint attribute = 0; attribute < floatsPerVertexAttribute.Length; attribute++)
        {
            Rlgl.SetVertexAttribute(attribute, floatsPerVertexAttribute[attribute], Rlgl.FLOAT, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += floatsPerVertexAttribute[attribute] * sizeof(float);
        }
    }
}

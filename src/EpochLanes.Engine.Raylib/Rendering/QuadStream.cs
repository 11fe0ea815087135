using System.Numerics;
using EpochLanes.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Sends a <see cref="QuadBatch"/> to the card: one upload per stretch of quads and one draw call per texture run.</summary>
/// <remarks>
/// Raylib's immediate mode costs a dozen native calls per quad and flushes its whole batch at every change of shader;
/// here a flashed quad is just a second quad in the same stream, drawn by the same shader as its picture.
/// Needs an open window.
/// </remarks>
internal sealed unsafe class QuadStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int StartQuads = 8192;

    // Raylib's default shaders with a second pass: the picture's shape in the vertex colour, for flashes.
    private static readonly byte[] VertexShader = System.Text.Encoding.UTF8.GetBytes(
        "#version 330\n" +
        "in vec2 vertexPosition;\n" +
        "in vec2 vertexTexCoord;\n" +
        "in vec4 vertexColor;\n" +
        "in float vertexTexCoord2;\n" +
        "out vec2 fragTexCoord;\n" +
        "out vec4 fragColor;\n" +
        "flat out float fragPass;\n" +
        "uniform mat4 mvp;\n" +
        "void main()\n" +
        "{\n" +
        "    fragTexCoord = vertexTexCoord;\n" +
        "    fragColor = vertexColor;\n" +
        "    fragPass = vertexTexCoord2;\n" +
        "    gl_Position = mvp*vec4(vertexPosition, -0.5, 1.0);\n" +
        "}\n\0");

    private static readonly byte[] FragmentShader = System.Text.Encoding.UTF8.GetBytes(
        "#version 330\n" +
        "in vec2 fragTexCoord;\n" +
        "in vec4 fragColor;\n" +
        "flat in float fragPass;\n" +
        "uniform sampler2D texture0;\n" +
        "out vec4 finalColor;\n" +
        "void main()\n" +
        "{\n" +
        "    vec4 texelColor = texture(texture0, fragTexCoord);\n" +
        "    finalColor = fragPass > 0.5 ? vec4(texelColor.a)*fragColor : texelColor*fragColor;\n" +
        "}\n\0");

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly uint vertexArray;
    private readonly uint indexBuffer;
    private uint vertexBuffer;
    private int capacityQuads;
    private int boundRange;
    private bool disposed;

    public QuadStream()
    {
        fixed (byte* vs = VertexShader)
        fixed (byte* fs = FragmentShader)
        {
            shader = LoadShaderFromMemory((sbyte*)vs, (sbyte*)fs);
        }

        // A shader that does not compile comes back as the default one: pictures still draw, hits simply do not flash.
        CanFlash = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!CanFlash)
        {
            Log.Warning("The quad shader did not compile; struck pieces will not light up.");
        }

        mvpLocation = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        indexBuffer = LoadIndices();
        CreateVertexBuffer(StartQuads);
        Rlgl.DisableVertexArray();
    }

    /// <summary>False when the shader did not compile: flash passes must then be left out.</summary>
    public bool CanFlash { get; }

    /// <summary>Draw calls sent since the count was last read and reset.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Starts a frame: the stream's position in the vertex buffer goes back to its start.</summary>
    public void BeginFrame() => boundRange = -1;

    /// <summary>Uploads and draws the quads added to <paramref name="batch"/> since it was last sent, then marks them sent.</summary>
    public void Send(QuadBatch batch)
    {
        if (batch.PendingQuads == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vertexArray);
        if (batch.QuadCount > capacityQuads)
        {
            // The quads already sent this frame are drawn: a bigger buffer needs only what is still to come.
            var quads = capacityQuads;
            while (quads < batch.QuadCount)
            {
                quads *= 2;
            }

            Rlgl.UnloadVertexBuffer(vertexBuffer);
            CreateVertexBuffer(quads);
            boundRange = -1;
        }

        var pending = batch.PendingVertices;
        fixed (QuadVertex* data = pending)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, pending.Length * QuadVertex.Size, batch.FirstPendingQuad * 4 * QuadVertex.Size);
        }

        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, ModelViewProjection());
        Rlgl.ActiveTextureSlot(0);
        foreach (var run in batch.PendingRuns)
        {
            var range = run.FirstQuad / QuadBatch.QuadsPerRange;
            if (range != boundRange)
            {
                PointAttributes(range * QuadBatch.QuadsPerRange * 4 * QuadVertex.Size);
                boundRange = range;
            }

            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements((run.FirstQuad % QuadBatch.QuadsPerRange) * 6, run.QuadCount * 6, null);
            DrawCalls++;
        }

        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        batch.MarkSent();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        if (CanFlash)
        {
            UnloadShader(shader);
        }
    }

    // The same product Raylib's batch hands its shader, so positions land on the same pixels.
    private static Matrix4x4 ModelViewProjection()
    {
        var left = Rlgl.GetMatrixModelview();
        var right = Rlgl.GetMatrixProjection();
        var l = (float*)&left;
        var r = (float*)&right;
        Matrix4x4 result;
        var m = (float*)&result;
        // Raylib names its elements column by column (m0..m3 the first column) but lays them in memory row by row, so
        // element m(4c + r) sits at 4r + c; its product is m(4i + j) = sum over k of left m(4i + k) times right m(4k + j).
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                m[(4 * j) + i] = (l[i] * r[4 * j]) + (l[4 + i] * r[(4 * j) + 1]) + (l[8 + i] * r[(4 * j) + 2]) + (l[12 + i] * r[(4 * j) + 3]);
            }
        }

        return result;
    }

    private static uint LoadIndices()
    {
        // Two triangles a quad, split along the same diagonal as Raylib's own quads.
        var indices = new ushort[QuadBatch.QuadsPerRange * 6];
        for (var q = 0; q < QuadBatch.QuadsPerRange; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        fixed (ushort* data = indices)
        {
            return Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }
    }

    private void CreateVertexBuffer(int quads)
    {
        capacityQuads = quads;
        vertexBuffer = Rlgl.LoadVertexBuffer(null, quads * 4 * QuadVertex.Size, true);
        PointAttributes(0);
    }

    private void PointAttributes(int byteOffset)
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Attribute(ShaderLocationIndex.VertexPosition, 2, GlFloat, false, byteOffset + QuadVertex.PositionOffset);
        Attribute(ShaderLocationIndex.VertexTexcoord01, 2, GlFloat, false, byteOffset + QuadVertex.TexCoordOffset);
        Attribute(ShaderLocationIndex.VertexColor, 4, GlUnsignedByte, true, byteOffset + QuadVertex.ColorOffset);
        Attribute(ShaderLocationIndex.VertexTexcoord02, 1, GlFloat, false, byteOffset + QuadVertex.PassOffset);
    }

    private void Attribute(ShaderLocationIndex which, int components, int type, bool normalized, int offset)
    {
        var location = shader.Locs[(int)which];
        if (location < 0)
        {
            return;
        }

        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, QuadVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}

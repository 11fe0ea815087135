using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Animation;

/// <summary>
/// A clip's samples baked for one rig layout: every transform's matrix relative to the rig's top, and the local
/// values the clip sets, sample after sample. A rig whose layout matches bit for bit takes its pose from here with
/// one product a transform.
/// </summary>
internal sealed class PoseTable
{
    // Past this many entries a table costs more memory than the curves it saves evaluating.
    public const int MostEntries = 1 << 20;

    private readonly RigLayout layout;

    private PoseTable(RigLayout layout, int clipVersion, int samples)
    {
        this.layout = layout;
        ClipVersion = clipVersion;
        Samples = samples;
        Matrices = new Matrix3x2[samples * layout.Count];
        Locals = new PosedLocal[samples * layout.Count];
    }

    public int ClipVersion { get; }

    public int Samples { get; }

    public ReadOnlySpan<LocalChannels> Driven => layout.Driven;

    /// <summary>By sample, then node: the node's matrix relative to the rig's top, apart from the local values
    /// because posing reads only these.</summary>
    public Matrix3x2[] Matrices { get; }

    /// <summary>By sample, then node: the local values the clip sets.</summary>
    public PosedLocal[] Locals { get; }

    /// <summary>Bakes every sample of <paramref name="clip"/> over a copy of <paramref name="rig"/>.</summary>
    public static PoseTable Bake(AnimationClip clip, RigLayout rig)
    {
        var table = new PoseTable(rig.Copy(), clip.Version, clip.SampleCount);
        var layout = table.layout;
        var tracks = clip.Tracks;
        var n = layout.Count;
        for (var sample = 0; sample < table.Samples; sample++)
        {
            var time = clip.SampleTime(sample);
            var row = sample * n;
            for (var node = 0; node < n; node++)
            {
                var position = layout.Positions[node];
                var rotation = layout.Rotations[node];
                var scale = layout.Scales[node];
                var channels = layout.Driven[node];
                if (channels != LocalChannels.None)
                {
                    var track = tracks[layout.Tracks[node]];
                    if ((channels & LocalChannels.Position) != 0)
                    {
                        position = new Vector3(track.Position.Evaluate(time), position.Z);
                    }

                    if ((channels & LocalChannels.Rotation) != 0)
                    {
                        rotation = track.Rotation.Evaluate(time);
                    }

                    if ((channels & LocalChannels.Scale) != 0)
                    {
                        scale = new Vector3(track.Scale.Evaluate(time), scale.Z);
                    }
                }

                var local = Transform.Compose(scale, rotation, position);
                var parent = layout.Parents[node];
                table.Matrices[row + node] = parent < 0 ? local : local * table.Matrices[row + parent];
                ref var entry = ref table.Locals[row + node];
                entry.Position = new Vector2(position.X, position.Y);
                entry.Rotation = rotation;
                entry.Scale = new Vector2(scale.X, scale.Y);
            }
        }

        return table;
    }

    /// <summary>Whether a rig laid out as <paramref name="rig"/> poses the same from this table.</summary>
    public bool Fits(RigLayout rig) => layout.SameAs(rig);
}

using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Core;

/// <summary>Prepares the next scene in cooperative steps across frames and switches to it.</summary>
public sealed class SceneLoader
{
    private readonly World world;
    private SceneLoadOperation? loading;

    internal SceneLoader(World world) => this.world = world;

    /// <summary>
    /// Starts preparing a scene. The builder creates the scene's objects and yields its progress (0 to 1) after each
    /// step; heavy work belongs on a worker task that the builder polls between yields.
    /// </summary>
    public SceneLoadOperation LoadAsync(int id, string name, Func<Scene, IEnumerator<float>> build)
    {
        if (loading is not null)
        {
            throw new InvalidOperationException($"Scene '{loading.Scene.Name}' is still loading.");
        }

        var scene = new Scene(id, name);
        loading = new SceneLoadOperation(scene, build(scene));
        return loading;
    }

    /// <summary>Builds a scene completely and switches to it at once.</summary>
    public Scene Load(int id, string name, Func<Scene, IEnumerator<float>> build)
    {
        var op = LoadAsync(id, name, build);
        while (!op.IsDone)
        {
            Tick();
        }

        return op.Scene;
    }

    internal void Tick()
    {
        var op = loading;
        if (op is null)
        {
            return;
        }

        if (!op.IsBuilt)
        {
            var previous = world.CreationScene;
            world.CreationScene = op.Scene;
            try
            {
                if (op.Builder.MoveNext())
                {
                    op.Progress = Math.Clamp(op.Builder.Current, op.Progress, 1f);
                    return;
                }
            }
            catch (Exception e)
            {
                Log.Error($"Building scene '{op.Scene.Name}' failed", e);
                throw;
            }
            finally
            {
                world.CreationScene = previous;
            }

            op.IsBuilt = true;
            op.Progress = 1f;
        }

        if (!op.AllowSceneActivation)
        {
            return;
        }

        loading = null;
        world.ReplaceActiveScene(op.Scene);
        op.IsDone = true;
        op.Builder.Dispose();
    }
}

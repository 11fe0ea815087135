using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Gameplay;

/// <summary>Draws the field's texts after the world's sprites and before the interface.</summary>
public sealed class FieldTextPass : IDrawPass
{
    public const int Order = 50;

    private readonly List<FieldText> texts = [];

    private FieldTextPass()
    {
    }

    /// <summary>The pass of the running world, added to it on first use.</summary>
    public static FieldTextPass Current => World.Current.DrawPass(static _ => new FieldTextPass());

    public int DrawOrder => Order;

    public int Count => texts.Count;

    public void Build(DrawList drawList)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var view = camera.View;
        for (var i = 0; i < texts.Count; i++)
        {
            texts[i].Draw(drawList, view);
        }
    }

    internal void Add(FieldText _text)
    {
        // A repeated Add leaves one entry, so a single Remove is enough.
        if (!texts.Contains(_text))
        {
            texts.Add(_text);
        }
    }

    internal void Remove(FieldText _text) => texts.Remove(_text);
}

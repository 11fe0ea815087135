/*
 * Assembles a health bar from two sprites: the back on the bar's root object and the fill on a
 * child, tied together by a HealthBar component that holds the fill's renderer. Unit and base bars
 * take the same path and differ in sprites, position and inset. A base also gets a text object,
 * which is handed back separately through an out parameter.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Puts the painted health bars together: a thin one over a unit, a large one with the number on it over a base.</summary>
public static class HealthBarBuilder
{
    public const string BarName = "Health Bar";
    public const string TextName = "Health Text";

    /// <summary>The base's number, in canvas units.</summary>
    public const float BaseFontSize = 36f;

    public static HealthBar Unit(ArtBook _art, SceneObject _parent, float _height) =>
        Build(_art, _parent, new Vector3(0f, _height, 0f), "bar/unit-back", "bar/unit-fill", 3f);

    public static HealthBar Base(ArtBook _art, SceneObject _parent, Vector3 _at, out FieldText _text)
    {
        // The label is a sibling of the bar, not its child: both hang on the parent at the same
        // position, so moving the bar alone would leave the number behind.
        var bar = Build(_art, _parent, _at, "bar/base-back", "bar/base-fill", BarArt.Inset);
        var label = SceneObject.CreateTemplate(TextName);
        label.SetParent(_parent);
        label.Transform.LocalPosition = _at;
        _text = label.AddComponent<FieldText>();
        _text.fontSize = BaseFontSize;
        return bar;
    }

    private static HealthBar Build(ArtBook _art, SceneObject _parent, Vector3 _at, string _back, string _fill, float _insetPixels)
    {
        ArgumentNullException.ThrowIfNull(_art);
        var root = SceneObject.CreateTemplate(BarName);
        root.SetParent(_parent);
        root.Transform.LocalPosition = _at;
        var back = root.AddComponent<SpriteRenderer>();
        back.Sprite = _art.Get(_back);
        back.SortingLayer = SortingLayers.Effects;

        var fillObject = SceneObject.CreateTemplate("Fill");
        fillObject.SetParent(root);
        // The width comes from the back's sprite, so that must be set first. The fill's origin
        // goes to the back's left edge plus the inset: a back 1 unit wide with an inset worth 0.03
        // units puts it at -0.5 + 0.03 = -0.47.
        var width = back.Sprite.WorldSize.X;
        fillObject.Transform.LocalPosition = new Vector3((-width * 0.5f) + (_insetPixels / BackdropArt.PixelsPerUnit), 0f, 0f);
        var fill = fillObject.AddComponent<SpriteRenderer>();
        fill.Sprite = _art.Get(_fill);
        fill.SortingLayer = SortingLayers.Effects;
        fill.SortingOrder = 1;

        var bar = root.AddComponent<HealthBar>();
        bar.fill = fill;
        bar.Value = 1f;
        return bar;
    }
}

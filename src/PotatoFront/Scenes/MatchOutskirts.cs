using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>
/// The land around the map, so the window shows one landscape with the play field in it wherever the camera frames
/// the map. Pictures only: no tiles, no colliders, nothing placement or selection can find. Two rings of pieces: a
/// near one drawn as sharp as the map, and a wide far one that only the window's edges reach.
/// </summary>
public static class MatchOutskirts
{
    public const int Order = MatchScene.GroundOrder - 10;

    /// <summary>Pieces in a ring: the eight around its middle.</summary>
    public const int PiecesPerRing = 8;

    public const int Rings = 2;

    /// <summary>
    /// The land outside is drawn a little dimmer and bluer than the map, so the play field reads as the lit part of
    /// one landscape without a border; a tint costs nothing to draw, where dimming the pictures would cost painting.
    /// </summary>
    public static readonly Color Dusk = new(0.74f, 0.77f, 0.82f);

    /// <summary>How far each ring reaches from the middle of the map, in world units, halfway across and up.</summary>
    static readonly Vector2[] Reach =
    [
        new(MapDefinition.Columns / 2f, MapDefinition.Rows / 2f),
        new(MapDefinition.Columns, MapDefinition.Rows),
        new(50, 32),
    ];

    /// <summary>The whole of the land around the map: its left, top, right and bottom edges in world units.</summary>
    public static Vector4 Extent => new(-Reach[Rings].X, Reach[Rings].Y, Reach[Rings].X, -Reach[Rings].Y);

    public static void Build(MapDefinition map, Transform parent)
    {
        var holder = new GameObject("Outskirts");
        holder.transform.SetParent(parent);
        for (var i = 0; i < Rings * PiecesPerRing; i++)
        {
            var (centre, size) = Piece(i);
            var piece = new GameObject($"Outskirts {i}");
            piece.transform.SetParent(holder.transform);
            piece.transform.position = new Vector3(centre, 0);
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.sprite = Sprite.Create($"outskirts/{map.scene}/{i}", size.X, size.Y);
            sprite.sortingOrder = Order;
            sprite.color = Dusk;
        }
    }

    /// <summary>The middle and size, in world units, of piece <paramref name="index"/>, ring by ring.</summary>
    public static (Vector2 Centre, Vector2 Size) Piece(int index)
    {
        var inner = Reach[index / PiecesPerRing];
        var outer = Reach[index / PiecesPerRing + 1];
        var slot = index % PiecesPerRing;
        // The eight slots of a 3 x 3 grid, row by row from the top-left, skipping the middle.
        var cell = slot < 4 ? slot : slot + 1;
        var (x0, x1) = Band(cell % 3, inner.X, outer.X);
        var (top, bottom) = Band(cell / 3, inner.Y, outer.Y);
        return (new Vector2((x0 + x1) / 2, -(top + bottom) / 2), new Vector2(x1 - x0, bottom - top));
    }

    /// <summary>Band 0, 1 or 2 across a ring, from the low side: the outer edge to the inner, inside, inner to outer.</summary>
    static (float From, float To) Band(int band, float inner, float outer) => band switch
    {
        0 => (-outer, -inner),
        1 => (-inner, inner),
        _ => (inner, outer),
    };
}

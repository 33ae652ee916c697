using System.Numerics;

namespace PotatoFront.Platform;

public enum RigidbodyType2D
{
    /// <summary>Falls under gravity and keeps its velocity.</summary>
    Dynamic,

    /// <summary>Moves only when the game moves it.</summary>
    Kinematic,
}

/// <summary>
/// The smallest falling body: gravity, an optional floor it lands on, and a drag by the pointer that throws it
/// with the speed it was dragged at. It moves in fixed steps of game time, so it stops while the game is paused.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>World units per second squared, downwards.</summary>
    public const float Gravity = 9.81f;

    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float gravityScale = 1f;
    public Vector2 velocity;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity;

    /// <summary>When set, the body's centre never goes below this world height.</summary>
    public float? floor;

    /// <summary>The share of its downward speed a body keeps, upwards, when it lands.</summary>
    public float bounciness;

    /// <summary>The share of its sideways speed and spin a body loses at each landing.</summary>
    public float friction = 0.5f;

    private float accumulator;
    private Vector2 dragFrom;

    public bool isDragged { get; private set; }

    public override void Update()
    {
        if (isDragged || bodyType != RigidbodyType2D.Dynamic)
        {
            accumulator = 0;
            return;
        }
        accumulator += Time.deltaTime;
        while (accumulator >= FrameClock.FixedStep)
        {
            accumulator -= FrameClock.FixedStep;
            Step(FrameClock.FixedStep);
        }
    }

    /// <summary>Holds the body at the pointer: it stops falling until <see cref="EndDrag"/>.</summary>
    public void BeginDrag()
    {
        isDragged = true;
        velocity = Vector2.Zero;
        var p = transform.position;
        dragFrom = new Vector2(p.X, p.Y);
    }

    public void DragTo(Vector2 world)
    {
        if (!isDragged) return;
        var dt = Time.deltaTime;
        velocity = dt > 0 ? (world - dragFrom) / dt : Vector2.Zero;
        dragFrom = world;
        transform.position = new Vector3(world, transform.position.Z);
    }

    /// <summary>Lets go: a dynamic body flies on with the speed of the last drag.</summary>
    public void EndDrag() => isDragged = false;

    private void Step(float dt)
    {
        velocity.Y -= Gravity * gravityScale * dt;
        var p = transform.position + new Vector3(velocity * dt, 0);
        transform.rotation += angularVelocity * dt;
        if (floor is { } y && p.Y <= y)
        {
            p.Y = y;
            if (velocity.Y < 0) velocity.Y = -velocity.Y * bounciness;
            velocity.X *= 1f - friction;
            angularVelocity *= 1f - friction;
        }
        transform.position = p;
    }
}

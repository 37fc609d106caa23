using System.Runtime.CompilerServices;

namespace Cobbleholm.Playtest;

/// <summary>Takes the player somewhere with a finger on the joystick.</summary>
public static class Walks
{
    private const float FacingDegrees = 8f;

    extension(Playthrough game)
    {
        public Player Hero => DiNodeExternal.Get<Player>()!;

        /// <summary>Walks, hops and swims until he is near the goal on the ground plane, or until a condition holds.</summary>
        public void WalkTo(Vector3 goal, float near = 0.3f, Func<bool>? orUntil = null)
        {
            using var walk = new Walk(game, goal);
            walk.Until(() =>
                orUntil?.Invoke() == true || Vector2.Distance(walk.Position.XZ, goal.XZ) <= near
            );
        }

        /// <summary>Turns him towards a point, which takes him a step nearer to it.</summary>
        public void Face(Vector3 point)
        {
            var hero = game.Hero.Transform;
            using var thumb = new Thumb(game);
            game.Until(
                () =>
                {
                    var direction = (point - hero.Position).WithY(0f);
                    thumb.Push(direction);
                    return Vector3.Angle(hero.Forward, direction) < FacingDegrees;
                },
                within: 10,
                $"him to face {point}"
            );
        }

        /// <summary>Walks to a spot and stands there until a condition holds, which it may do on the way.</summary>
        public void StandAt(
            Vector3 spot,
            Func<bool> until,
            float within,
            float near = 0.3f,
            [CallerArgumentExpression(nameof(until))] string what = ""
        )
        {
            game.WalkTo(spot, near, until);
            game.Until(
                () =>
                {
                    if (!until())
                        game.Dismiss();
                    return until();
                },
                within,
                what
            );
        }
    }
}

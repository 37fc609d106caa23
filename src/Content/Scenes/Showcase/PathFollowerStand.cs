/*
 * Sets up a course behind the stand with two end points and a wall of crates between them, and
 * puts two figures on it. One walks by a MovementModule steered through a NavmeshNavigator, the
 * other by a NavAgent behind a VexilNavigation. PathFollowerTrial, on the first figure, holds both
 * along with the points, and the stand's button toggles it.
 */
namespace Cobbleholm.Content;

/// <summary>The stand of the path followers: a figure that walks round a wall of crates by its path, there and back.</summary>
public static class PathFollowerStand
{
    public const int Index = 0;

    /// <summary>Low, before the crate: the course lies behind it, where a sign over the crate would hide the walkers.</summary>
    private static readonly Vector3 SignAt = new(0f, 1.2f, 0.9f);

    public static PathFollowerTrial Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Path follower", signAt: SignAt);
        var course = stand.Root.Child("Course", at: new Vector3(0f, 0f, -2.5f));
        var points = new[] { new Vector3(-2.5f, 0f, 0f), new Vector3(2.5f, 0f, 0f) }
            .Select((at, i) => course.Child($"Point {i}", at: at).Transform)
            .ToArray();
        // Crates stand at z -1 and 0 with boxes one unit wide, covering z from -1.5 to 0.5 at x 0.
        // The straight line between the points, along z 0, therefore runs into them, which forces
        // a way round.
        for (int z = -1; z <= 0; z++)
        {
            var crate = DecorModels.Crate.Place(course, at: new Vector3(0f, 0f, z));
            crate.Layer = GameLayers.Static;
            crate.Add(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = Vector3.One });
        }

        var walker = course.Child("Walker", at: points[0].LocalPosition);
        var motor = SampleFigures.Walker(walker);
        var animator = SampleFigures.Figure(walker);
        // Starts at the other end, one unit further back, at (2.5, 0, -1), so the two figures do
        // not begin on the same spot. Local positions carry over because points and walkers share
        // the course as parent.
        var agentHolder = course.Child(
            "Agent walker",
            at: points[1].LocalPosition + new Vector3(0f, 0f, -1f)
        );
        var agentAnimator = SampleFigures.Figure(agentHolder);
        var agent = agentHolder.Add(new NavAgent { Speed = 2.2f, Radius = 0.4f });
        var agentWalker = agentHolder.Add(new VexilNavigation { _follower = agent });
        var trial = walker.Add(
            new PathFollowerTrial
            {
                _navigator = walker.Add(
                    new NavmeshNavigator { distanceToReachPath = 0.4f, holdOnNavmesh = true }
                ),
                _mover = motor,
                _animator = animator,
                _points = points,
                _agentWalker = agentWalker,
                _agentAnimator = agentAnimator,
            }
        );
        stand.Button("Walk", "Walk round", trial.Toggle);
        return trial;
    }
}

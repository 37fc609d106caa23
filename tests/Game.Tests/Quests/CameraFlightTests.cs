/*
 * Plays the quest line up to the step that tracks a building and checks whether finishing it takes
 * the camera and input away, as the config switch says, and that both come back.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class CameraFlightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AFinishedBuildingIsShownOnlyWhenTheTableAllowsAndInputAlwaysComesBack(int enabled)
    {
        using var meadow = new Meadow(config => config.buildingFinishCameraEnabled = enabled);
        var sequence = Scenes.FindFirst<ValidatorsSequence>()!;
        var roof = Array.Find(sequence.validators, step => step.Get<TrackBuilding>() != null)!;
        var camera = CameraHandler.GetInstance().mainCameraFollower;
        bool wasTakenAway = false;
        // Steps are forced in order, each only once it is initialised. The loop leaves right after
        // the building step is done, so the watch below starts before any flight can be missed.
        while (true)
        {
            var step = sequence.lastActivatedQuest;
            meadow.Game.Until(() => step.IsInit, within: 10);
            step.Debug_ForceComplete();
            meadow.Game.Until(() => step.IsDone, within: 30);
            if (step == roof)
                break;
            meadow.Game.Until(() => sequence.lastActivatedQuest != step, within: 10);
        }

        // Samples every frame for six seconds, because a brief loss of control would be gone by
        // the end.
        for (float waited = 0f; waited < 6f; waited += TestGame.FrameSeconds)
        {
            wasTakenAway |= !User.GetInput().inputEnabled || camera.isTweened;
            meadow.Game.Frames();
        }
        Assert.Equal(enabled == 1, wasTakenAway);
        Assert.True(User.GetInput().inputEnabled && !camera.isTweened);
    }
}

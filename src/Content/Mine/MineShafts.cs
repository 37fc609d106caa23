using Client.RemoteConfigs;

namespace Cobbleholm.Content;

/// <summary>The ways between the Quarry and the Mine: a cave mouth up top and a shaft below, each sending him to the other.</summary>
public static class MineShafts
{
    /// <summary>The enter point in the Mine, at the foot of the shaft.</summary>
    public const string IntoTheMine = "From the Quarry";

    /// <summary>The enter point in the Quarry, before the cave mouth.</summary>
    public const string OutOfTheMine = "From the Mine";

    /// <summary>
    /// The cave mouth in the Quarry. With the dungeon switched off the cave is hidden and a rockfall stands in its
    /// place; the conditions sit beside the cave, since the loader hides the cave itself.
    /// </summary>
    public static Cave PlaceEntrance(GameScene scene, SceneObject parent, Site site)
    {
        var entrance = site.Mark(parent, "Mine entrance");
        var cave = entrance.Child("Cave");
        cave.Layer = GameLayers.Static;
        MineModels.Entrance.AddTo(cave);
        cave.Add(new BoxCollider { Center = new(0, 1.3f, 0.4f), Size = new(6f, 2.6f, 2.2f) });
        AddWay(cave, MineScene.Name, IntoTheMine);

        var rockfall = MineModels.Rockfall.Place(entrance);
        rockfall.SetActive(false);
        entrance.Add(
            new DungeonConditions
            {
                _dungeonRemoteLoader = scene.Get<DungeonRemoteLoader>(),
                _destroyIfEnabled = [rockfall],
                _activateIfDisabled = [rockfall],
            }
        );
        return cave.Add(
            new Cave
            {
                arrowHolder = cave.Child("Arrows", at: new(0, 0, -2)).Transform,
                mineResources = [Items.SilverOre],
            }
        );
    }

    /// <summary>The shaft in the Mine that leads back up to the Quarry.</summary>
    public static LevelTransitionTrigger PlaceWayUp(SceneObject parent, Site site)
    {
        var shaft = site.Mark(parent, "Shaft");
        MineModels.Shaft.AddTo(shaft);
        return AddWay(shaft, MeadowScene.Name, OutOfTheMine);
    }

    private static LevelTransitionTrigger AddWay(SceneObject holder, string scene, string arrival)
    {
        var way = holder.Child("Way", at: new(0, 0, -1.4f));
        way.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 1.2f,
                Size = new Vector3(2f, 2.4f, 1.2f),
            }
        );
        return way.Add(
            new LevelTransitionTrigger
            {
                _enterData = new() { enterName = arrival, loadLevelName = scene },
                _enterFX = Glitter.Place(
                    way,
                    area: new Vector3(2f, 0.6f, 1.2f),
                    Palette.Lamplight,
                    Palette.Flame,
                    Palette.Linen
                ),
            }
        );
    }
}

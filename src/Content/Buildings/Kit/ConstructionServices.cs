/*
 * Sets up what construction needs in a scene and on the player. AddTo registers the block tables,
 * the effects, the bound wall template and the loaders for prices and resources; AddSensor gives a
 * player the sensors for zones, price labels, rooms and sight. The ghost methods make see-through
 * materials. The block tables come from Blocks, so scene, player and loaders work on the same
 * objects.
 */
namespace Cobbleholm.Content;

/// <summary>What the construction zones of every scene share: tables, ghost materials and effects.</summary>
public static class ConstructionServices
{
    public static void AddTo(GameScene scene)
    {
        scene.Register(Blocks.Crafter);
        // Reading All is what numbers the voxel types, so from here on their ids are set.
        scene.Register(Blocks.All);
        // Both curves end at rest, scale 1 and jump 0, so that a block finishes at full size in
        // its cell. On the way the scale overshoots to 1.15 at 0.55.
        scene.Service(
            new ConstructionZone_WaveTween
            {
                _duration = 0.5f,
                _scaleCurve = Curve.Eased((0, 0), (0.55f, 1.15f), (1, 1)),
                _jumpCurve = Curve.Eased((0, -0.6f), (0.5f, 0.7f), (1, 0)),
            }
        );

        // The service is added first, because the sparks go on its own scene object.
        var celebration = scene.Service(new ConstructionZone_BuildingCompleteFxService());
        celebration._particleSystem = celebration.SceneObject.Add(
            Emitters.Sparks(0, reach: 1.6f, Palette.Gold, Palette.Lamplight, Palette.Linen)
        );
        scene.Register(Template.Build(BoundWall), ConstructionZone_BoundWall.TemplateKey);
        AddLoaders(scene.Core.Child("Construction tables"));
    }

    internal static void AddSensor(Player player)
    {
        player._crafterVoxelsCollection = Blocks.Crafter;
        player._constructionZoneInteract = player.Sensor(
            new Player_ConstructionZoneInteract
            {
                _player = player,
                _playSoundDelay = 0.12f,
                // The zone's trigger says where he pays from; from there he reaches every cell.
                _constructRadiusMinMax = new(0, 60),
            },
            radius: 0.5f
        );
        SiteLabels.AddSensors(player);

        // The small sphere is what meets the trigger box that Blueprint puts round a building's
        // Room.
        var rooms = player.Sensor(new Player_RoomTrigger());
        rooms.SceneObject.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        var sight = player.Sensor(
            new Player_BuildingRaycastChecker
            {
                _player = player,
                _constructionZoneMask = LayerMask.Of(GameLayers.ConstructionZoneVoxel, GameLayers.SeeThrough),
            }
        );
        rooms.Transform.LocalPosition = sight.Transform.LocalPosition = Vector3.Up;
    }

    internal static Material HolderGhost() => new(Color.White.WithAlpha(0.5f), Shader.Fade);

    internal static MaterialsCollection BuildingGhosts() => Ghosts(Color.White.WithAlpha(0.55f));

    internal static MaterialsCollection LandGhosts() => Ghosts(Color.Hex(0xeaffd6).WithAlpha(0.45f));

    /// <summary>
    /// One patterned material serves both mats and the Default variant; Merged gets a material of
    /// its own with no pattern set, and Disabled is given none.
    /// </summary>
    private static MaterialsCollection Ghosts(Color color)
    {
        Material[] blocks = [new(color, Shader.Fade) { Pattern = BlockPattern.Block }];
        var ghosts = new MaterialsCollection { mats = blocks };
        ghosts.matsVariants["Default"] = new() { materals = blocks };
        ghosts.matsVariants["Merged"] = new() { materals = [new(color, Shader.Fade)] };
        ghosts.matsVariants["Disabled"] = new();
        return ghosts;
    }

    private static ConstructionZone_BoundWall BoundWall()
    {
        var wall = new SceneObject("Bound wall") { Layer = GameLayers.Static };
        return wall.Add(
            new ConstructionZone_BoundWall
            {
                _meshRenderer = wall.Add(new MeshRenderer()),
                _defaultVoxelType = Blocks.Soil,
            }
        );
    }

    private static void AddLoaders(SceneObject tables)
    {
        // The table is asked for by the name of the config's member, so renaming that member also
        // changes which table is looked up.
        var prices = tables.Add(
            new ConstructionZoneRemoteLoader
            {
                _defaultJson = ShippedTables.Local(
                    nameof(CorvaneGameConfig.buildingPriceConstructionZonesJson)
                ),
            }
        );
        tables.Add(new ConstructionZoneRemoteModule { _constructionZoneRemoteLoader = prices });
        tables.Add(new BuildingsConstructionGroupsLoader());
        tables.Add(
            new BuildingConstructZoneResourcesRemote
            {
                _localConfigs = ShippedTables.Local(
                    nameof(CorvaneGameConfig.buildingConstuctResourcesCollectJson)
                ),
            }
        );
        tables.Add(
            new CrafterVoxelsRemoteLoader
            {
                _loadFromRemote = true,
                _crafter = Blocks.Crafter,
                _voxelCollection = Blocks.All,
            }
        );
        // The exclamation mark only silences the compiler: the materials must be available under
        // this path by now, or material is null.
        tables.Add(
            new MaterialsPresetsRemoteLoader
            {
                material = Assets.Load<MaterialsCollection>(
                    ConstructionZone_DrawConstructionField.BuildingMaterialsPath
                )!,
            }
        );
    }
}

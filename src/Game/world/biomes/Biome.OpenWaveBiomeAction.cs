namespace Client;

public sealed partial class Biome
{
    /// <summary>Fills a set of zones for nothing, one after another, in a ring that spreads from a point.</summary>
    public sealed class OpenWaveBiomeAction
    {
        private const float ZoneDelay = 0.1f;

        /// <summary>Without one, the wave starts at the biome itself.</summary>
        [Setting]
        internal Transform? _waveStartPoint;

        [Setting]
        internal float _fillTime = 2f;

        private ConstructionZone[] _zones = [];
        private Biome? _biome;

        /// <summary>Takes the zones under an object, which the player can then no longer pay into.</summary>
        public void Init(Biome biome, Transform? owner)
        {
            _biome = biome;
            if (owner == null)
                return;

            var listed = owner.GetAllInChildren<VoxelStructure>().SelectMany(land => land.ConstructionZones);
            _zones = [.. owner.GetAllInChildren<ConstructionZone>().Union(listed)];
            foreach (var zone in _zones)
                zone.showUI = zone.fillingAvailable = false;
        }

        public void FireAction()
        {
            foreach (var zone in _zones)
            {
                // In this order, since a zone that is only now created puts up its ghost blocks.
                zone.SetGameObjectActive(true);
                zone.SetConstructionFieldState(false);
            }
            _biome?.StartRoutine(Spread(_waveStartPoint ?? _biome.Transform));
        }

        private IEnumerator<Wait> Spread(Transform centre)
        {
            foreach (var zone in _zones)
            {
                yield return Wait.Seconds(ZoneDelay);
                zone.FillZoneWave(centre.Position, _fillTime);
            }
        }
    }
}

namespace Client.Conditions;

/// <summary>
/// Waits for animals to move into duck houses. Houses that hold one when the step starts count; nothing is saved, so
/// after a restart it counts again from the houses as they are.
/// </summary>
public sealed class OnAddInHolder : Condition, IConditionTutorial
{
    [Setting]
    internal List<DuckHouse> _duckHouses = [];

    [Setting]
    internal int _count = 1;

    private int _addedCount;

    private Player Player => Node.GetExternal<Player>();

    public override void InitCondition(SceneObject owner)
    {
        _addedCount = _duckHouses.Count(house => house != null && house.CanUse() && house.HasAnimal());
        if (_addedCount >= _count)
        {
            CompleteCondition();
            return;
        }

        foreach (var house in _duckHouses)
            if (house != null)
                house.OnAddGoose += Added;
    }

    /// <summary>The camera visits the nearest empty house that he can bring an animal to.</summary>
    public void ShowTutorial()
    {
        var from = Player.Transform.Position;
        var empty = _duckHouses
            .Where(house => house != null && house.CanUse() && !house.HasAnimal())
            .MinBy(house => Vector3.DistanceSquared(house.Transform.Position, from));
        if (empty != null)
            CameraStaticService.ShowTutorCamera(empty.Transform);
    }

    private void Added()
    {
        // A step completed by force still listens; a later goose must not lower its progress.
        if (IsDone)
            return;

        _addedCount++;
        SetProgress(_addedCount, _count);
        if (_addedCount < _count)
            return;

        foreach (var house in _duckHouses)
            if (house != null)
                house.OnAddGoose -= Added;
        CompleteCondition();
    }
}

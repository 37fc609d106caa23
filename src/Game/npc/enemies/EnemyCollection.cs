namespace Client.NPC;

/// <summary>The enabled enemies of the scene, in the order they were enabled.</summary>
public sealed class EnemyCollection : Component
{
    private readonly List<Enemy> _list = new(8);

    public int count => _list.Count;

    public Enemy Get(int i) => _list[i];

    public void Register(Enemy enemy) => _list.Add(enemy);

    public void Unregister(Enemy enemy) => _list.Remove(enemy);
}

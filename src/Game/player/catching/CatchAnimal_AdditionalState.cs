using Client.PlayerNs;

namespace Client;

/// <summary>
/// Runs beside his walk while he catches or carries animals: his arms hold them, and the models on his back follow
/// how many he has.
/// </summary>
public sealed class CatchAnimal_AdditionalState : Behaviour
{
    public const string StateAnimKey = "state";
    public const string GooseCountAnimKey = "run_goose_id";
    public const string GooseTag = "goose";

    /// <summary>The value of the animator's "state" that holds his arms for carrying.</summary>
    private const int CatchAnimState = 2;

    private Animator _animator = null!;
    private Player_CatchedViewAnimals _catchedViewAnimals = null!;
    private Player_CatchAnimal_Behaviour _catchBehaviour = null!;
    private SuperEvent<CatchAnimalArgs> _catchAnimalEvent = null!;
    private PlayerInventory _playerInventory = null!;

    public override void Awake(IInjector injector)
    {
        _animator = injector.GetInternalLink<Animator>();
        _catchedViewAnimals = injector.GetInternalLink<Player_CatchedViewAnimals>();
        _catchBehaviour = injector.GetInternalLink<Player_CatchAnimal_Behaviour>();
        _catchAnimalEvent = injector.GetInternalLink<SuperEvent<CatchAnimalArgs>>();
        _playerInventory = injector.GetInternalLink<PlayerInventory>();
    }

    /// <summary>How many geese his backpack holds.</summary>
    public static int CountGeese(PlayerInventory inventory)
    {
        var count = 0;
        for (var i = 0; i < inventory.GetSlotsCount(); i++)
            if (inventory[i].element is DefaultItem { tag: GooseTag })
                count += inventory[i].amount;
        return count;
    }

    public void OnCatchAnimal(SceneObject animal)
    {
        if (_catchedViewAnimals.GetCount() < _catchedViewAnimals.maxCount)
            SetGooseCount(_catchedViewAnimals.GetCount() + 1);
    }

    public void SetGooseCount(int count)
    {
        _catchedViewAnimals.SetCount(count);
        _animator.SetFloat(GooseCountAnimKey, count);
    }

    public void OnInventoryUpdate(PlayerInventory.ChangeArgs change)
    {
        if (
            change.element is DefaultItem { tag: GooseTag }
            && change.newAmount < _catchedViewAnimals.GetCount()
        )
            SetGooseCount(Math.Max(change.newAmount, 0));
    }

    protected override void Enter()
    {
        _animator.SetInt(StateAnimKey, CatchAnimState);
        _catchBehaviour.onCatchedAnimal += OnCatchAnimal;
        _catchAnimalEvent.Raise(new(isEnter: true));
        _playerInventory.onChanged2 += OnInventoryUpdate;
        // Geese he already carries, as after a restart, ride on his back from the start.
        SetGooseCount(Math.Min(CountGeese(_playerInventory), _catchedViewAnimals.maxCount));
    }

    protected override void Exit()
    {
        _animator.SetInt(StateAnimKey, 0);
        _animator.SetFloat(GooseCountAnimKey, 0f);
        _catchedViewAnimals.SetCount(0);
        _catchBehaviour.onCatchedAnimal -= OnCatchAnimal;
        _playerInventory.onChanged2 -= OnInventoryUpdate;
        _catchAnimalEvent.Raise(new(isEnter: false));
    }

    protected override void Update()
    {
        if (!_catchBehaviour.IsCatching && _catchedViewAnimals.GetCount() == 0)
            enabled = false;
    }
}

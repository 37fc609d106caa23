using System.Diagnostics.CodeAnalysis;
using Client.NPC;

namespace Client;

/// <summary>A visible stack of animals that the player unloads onto, and that a belt takes them from, top first.</summary>
public sealed class AnimalStackCargo : Component, ISaveable
{
    private const float GrowSeconds = 0.35f;
    private const float JumpSeconds = 0.5f;
    private const float JumpHeight = 1f;
    private const float SettleSeconds = 0.1f;
    private const float SettleSpeed = 5f;

    /// <summary>Height between two stacked animals.</summary>
    [Setting]
    internal float _spacing = 0.6f;

    [Setting]
    internal DefaultItem _requiredAnimalItem = null!;

    /// <summary>Shows which animal the stack takes.</summary>
    [Setting]
    internal SpriteRenderer? _icon;

    [Setting]
    public int MaxCapacity = 5;

    /// <summary>Bottom first.</summary>
    private readonly List<AnimalStackObject> _animalStack = [];
    private InventoryRoot? _root;

    /// <summary>Raised when an animal jumps on from outside, not when the stack is restored.</summary>
    public event Action? onAnimalAdded;

    public DefaultItem RequiredAnimalItem => _requiredAnimalItem;

    protected override void OnCreate() => _root = DiNodeExternal.Get<InventoryRoot>();

    protected override void OnStart()
    {
        if (this.LoadData(out SaveData record))
            foreach (var key in record.Elements ?? [])
                if (_root != null && _root.FindElement(key, out var element))
                    AddAnimal(element);
                else
                    Log.Warning($"The animal '{key}' is not known; it is left out of the stack.", this);
        if (_icon != null)
            _icon.Sprite = _requiredAnimalItem.icon;
    }

    protected override void OnFrame()
    {
        for (int index = _animalStack.Count - 1; index >= 0; index--)
        {
            var entry = _animalStack[index];
            if (entry.EnterTween is { IsAlive: true })
                continue;

            var animal = entry.Animal.Transform;
            animal.Position = Vector3.SmoothDamp(
                animal.Position,
                SlotPosition(index),
                ref entry.damp,
                SettleSeconds,
                Time.Delta,
                SettleSpeed
            );
        }
    }

    /// <summary>Top first, as the belt will take them.</summary>
    public object? Save() =>
        new SaveData { Elements = [.. Enumerable.Reverse(_animalStack).Select(entry => entry.Key)] };

    /// <summary>Puts an animal straight onto its place at the top.</summary>
    public bool AddAnimal(IInventoryElement element)
    {
        if (!CanTake(element, out var template))
            return false;

        var animal = template.Clone(SlotPosition(_animalStack.Count), Transform.Rotation, Transform);
        animal.SetEnable(false, catchEnable: true);
        _animalStack.Add(new AnimalStackObject(animal, element.uniqueKey));
        return true;
    }

    /// <summary>An animal grows out of the given point and jumps onto the top.</summary>
    public bool AddAnimalTween(IInventoryElement element, Vector3 from)
    {
        if (!CanTake(element, out var template))
            return false;

        var animal = template.Clone(from, Transform.Rotation, Transform);
        animal.SetEnable(false, catchEnable: true);
        animal.Transform.TweenScale(1f, GrowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        var jump = animal
            .Transform.TweenJump(SlotPosition(_animalStack.Count), JumpHeight, JumpSeconds)
            .WithEase(Ease.InOutSine);
        _animalStack.Add(new AnimalStackObject(animal, element.uniqueKey) { EnterTween = jump });
        onAnimalAdded?.Invoke();
        return true;
    }

    /// <summary>Takes the top animal, unless it is still jumping on.</summary>
    public bool TryGetAnimal([NotNullWhen(true)] out Animal? animal)
    {
        animal = null;
        if (_animalStack.Count == 0 || _animalStack[^1].EnterTween is { IsAlive: true })
            return false;

        animal = _animalStack[^1].Animal;
        _animalStack.RemoveAt(_animalStack.Count - 1);
        animal.Transform.KillTweens();
        return true;
    }

    public bool HasAnimal() => _animalStack.Count > 0;

    public int GetFreeSlotsCount() => MaxCapacity - _animalStack.Count;

    public int GetOccupiedSlotsCount() => _animalStack.Count;

    private bool CanTake(IInventoryElement element, [NotNullWhen(true)] out Animal? template)
    {
        template = null;
        return GetFreeSlotsCount() > 0
            && element is ItemAsset item
            && item.FindAttachedTemplate("prefab", out template);
    }

    private Vector3 SlotPosition(int index) =>
        Transform.TransformPoint(new Vector3(0f, _spacing * index, 0f));

    /// <summary>An animal on the stack.</summary>
    private sealed class AnimalStackObject(Animal animal, string key)
    {
        public Animal Animal { get; } = animal;

        /// <summary>Its inventory element's key, which the record keeps.</summary>
        public string Key { get; } = key;

        /// <summary>The velocity of its settling.</summary>
        public Vector3 damp;

        public Tween? EnterTween { get; init; }
    }

    /// <summary>The stacked animals' element keys, top first.</summary>
    public struct SaveData
    {
        public List<string>? Elements;
    }
}

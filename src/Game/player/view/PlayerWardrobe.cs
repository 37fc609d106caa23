namespace Client;

/// <summary>
/// Dresses the player in the skins chosen in the shop: a thing held in the hand where tools are held, clothes
/// fastened to the body he wears, and the character that is his body. It reads each category's choice at start and,
/// where the shop is in the scene, follows its selections, so that buying, selecting, gifts and prizes all reach him
/// one way.
/// </summary>
public sealed class PlayerWardrobe : Component
{
    [Setting]
    internal PlayerView _view = null!;

    /// <summary>The shop's categories, in the shop's order.</summary>
    [Setting]
    internal List<UIShop.ShopCategory> _categories = [];

    /// <summary>Where a held skin goes; while anything else is shown in it, the skin is put away.</summary>
    [Setting]
    internal Transform _hand = null!;

    /// <summary>The character skin that each of the view's bodies is, in the view's order.</summary>
    [Setting]
    internal List<string> _bodies = [];

    private readonly SortedDictionary<int, Worn> _worn = [];
    private readonly List<MeshRenderer> _covered = [];
    private UIShop? _shop;
    private SceneObject? _dressedBody;

    /// <summary>The thing skin in his hand, shown or put away.</summary>
    public ISkin? HeldSkin { get; private set; }

    public SceneObject? Held { get; private set; }

    /// <summary>The clothes he wears, by category.</summary>
    public IEnumerable<ISkin> WornSkins => _worn.Values.Select(worn => worn.Skin);

    protected override void OnStart()
    {
        _shop = UIManager.GetModule<UIShop>();
        if (_shop == null)
        {
            for (int index = 0; index < _categories.Count; index++)
            {
                if (UIShop.StoredSelection(_categories[index]) is { } skin)
                    Dress(skin, index);
            }
            return;
        }

        // The shop's own load reads the same records and selects what they hold: that reaches him through its
        // selections, with one warning for a damaged record and not two.
        _shop.onItemSelected += Dress;
        for (int index = 0; index < _shop.categories.Count; index++)
        {
            if (_shop.categories[index].selectedSlot is { } selected)
                Dress(selected.item, index);
        }
    }

    protected override void OnDestroy()
    {
        if (_shop != null)
            _shop.onItemSelected -= Dress;
    }

    protected override void OnLateFrame()
    {
        if (_view.CurrentSkin != _dressedBody)
            Refit();
        if (Held == null)
            return;
        Held.SetActive(!HandIsBusy());
        // A tool's grip follows the arm's swing, and would have a torch or an umbrella pointing ahead or at the
        // ground by turns: the thing is carried upright, facing his way, wherever his hand is.
        Held.Transform.Rotation = _view.Transform.Rotation;
    }

    /// <summary>Puts the skin on: in his hand, on his body, or as his body.</summary>
    public void Dress(ISkin skin, int category)
    {
        switch (skin.GetSkinType())
        {
            case ISkinType.item:
                if (Held != null)
                {
                    // It goes at the end of the frame; till then it must not count as something else in his hand.
                    Held.SetActive(false);
                    Held.Destroy();
                }
                HeldSkin = skin;
                Held = skin.GetPrefab()?.Clone(_hand);
                if (Held != null)
                    Held.SetActive(!HandIsBusy());
                break;
            case ISkinType.wear:
                if (_worn.Remove(category, out var earlier))
                    earlier.Piece?.Destroy();
                _worn[category] = new Worn(skin, null);
                Refit();
                break;
            case ISkinType.character:
                int body = _bodies.IndexOf(skin.GetName());
                if (body >= 0 && body != _view.GetSelectedSkinId())
                    _view.SetSelectedSkinId(body);
                Refit();
                break;
        }
    }

    /// <summary>Takes the clothes off and puts them on the body he wears now, hiding what they cover of it.</summary>
    private void Refit()
    {
        foreach (var renderer in _covered)
            renderer.Enabled = true;
        _covered.Clear();

        var body = _view.CurrentSkin;
        _dressedBody = body;
        foreach (var (category, worn) in _worn.ToList())
        {
            worn.Piece?.Destroy();
            var piece = worn.Skin.GetPrefab()?.Clone(_view.Transform);
            _worn[category] = worn with { Piece = piece };
            if (piece == null)
                continue;
            piece.GetInChildren<Equipmentizer>(includeInactive: true)?.EquipNearest(body.Transform);
            foreach (var joint in worn.Skin.GetWearAlphaMask() ?? [])
            {
                if (
                    Equipmentizer.NearestJoint(body.Transform, joint)?.SceneObject.Get<MeshRenderer>() is
                    { Enabled: true } covered
                )
                {
                    covered.Enabled = false;
                    _covered.Add(covered);
                }
            }
        }
    }

    /// <summary>A tool, the oar, the shovel or the rod is shown in his hand.</summary>
    /// <remarks>Asked every frame, so the children are walked without a query.</remarks>
    private bool HandIsBusy()
    {
        foreach (var child in _hand.Children)
        {
            if (child.SceneObject != Held && child.SceneObject.ActiveSelf)
                return true;
        }
        return false;
    }

    private sealed record Worn(ISkin Skin, SceneObject? Piece);
}

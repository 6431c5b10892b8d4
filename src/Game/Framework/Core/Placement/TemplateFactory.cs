namespace Vantor;

/// <summary>Instantiates configured templates at an offset, such as the debris of an explosion.</summary>
public sealed class TemplateFactory : Component
{
    public List<TemplateFactoryItem> items = [new()];

    public void CreateAll() => items.ForEach(InstantiateItem);

    public void Create(string name) => items.Where(item => item.template?.Name == name).Each(InstantiateItem);

    public void InstantiateItem(TemplateFactoryItem item)
    {
        if (item.template == null)
        {
            Log.Warning("[TemplateFactory] Can't instantiate item (Prefab is null), {0}", this.GetHierarchyPath());
            return;
        }
        var parent = item.attach == TemplateFactoryItem.Attachment.Child ? Owner : Owner.Parent;
        for (var i = 0; i < item.count; i++)
        {
            var offset = item.hasRandomRange ? new OffsetTransform(item.offset, item.randomRange) : item.offset;
            offset.WriteTo(item.template.Instantiate(parent));
        }
    }
}

namespace Velmora;

/// <summary>A part that is one map, which a reply may also carry empty in order to clear it.</summary>
public abstract class FlaggedMap<TKey, TValue> : InventoryMap<TKey, TValue>, IInventoryResource
    where TKey : notnull
{
    /// <summary>The part is carried, even if it has no entries.</summary>
    public bool DataFlag { get; set; }

    public bool HasValue => DataFlag || Count > 0;

    public virtual void Merge(FlaggedMap<TKey, TValue> sub)
    {
        if (sub.HasValue)
            Become(sub);
    }

    protected void Become(FlaggedMap<TKey, TValue> sub)
    {
        DataFlag = sub.DataFlag;
        ReplaceWith(sub);
    }
}

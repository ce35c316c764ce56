/*
 * Keeps the camps by id, along with the current one and the last id handed out. SetData replaces
 * all of this from a save record, rebuilding each camp through StoryCampModel.SetData, and GetData
 * produces such a record again. AddNewItem makes a camp under the next id but does not make it
 * current; that takes SetCurrentCamp.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>The camps, made only from saved data. The campaign has one, the current camp.</summary>
public sealed class StoryCampsModel(IAppFeatureProvider features) : IDisposable
{
    readonly KeyedList<int, StoryCampModel> camps = new();
    IAppFeatureProvider? features = features;

    public StoryCampModel? currentCamp { get; private set; }

    public IReadOnlyList<StoryCampModel> items => camps.items;

    public int lastItemId { get; private set; }

    public bool isDisposed { get; private set; }

    public StoryCampModel? GetItem(int id) => camps.Get(id);

    public void SetCurrentCamp(StoryCampModel? camp) => currentCamp = camp;

    /// <summary>
    /// The counter rises before use: after id 4 the new camp gets 5. Must not be called after
    /// Dispose, which drops the features a camp needs.
    /// </summary>
    public StoryCampModel AddNewItem(string? regionId, string? mapPointId) =>
        Add(new StoryCampModel(++lastItemId, regionId, mapPointId, features!));

    public StoryCampsData GetData() => new()
    {
        items = [.. camps.items.Select(camp => camp.GetData())],
        lastItemId = lastItemId,
        currentCamp = currentCamp?.id ?? 0,
    };

    /// <exception cref="ArgumentException">Two saved camps share an id.</exception>
    public void SetData(StoryCampsData? data)
    {
        // Camps from an earlier load have to go first, or their ids would clash with the ones
        // being added.
        Clear();
        lastItemId = data?.lastItemId ?? 0;
        if (data == null || features == null)
            return;
        foreach (StoryCampData? record in data.items ?? [])
        {
            if (record == null)
                continue;
            // Placed by its record alone, so that a point missing from the map is reported once.
            var camp = new StoryCampModel(record.id, null, null, features);
            camp.SetData(record);
            Add(camp);
        }
        // Resolved only after the loop, when the camps exist. GetData writes 0 for no current
        // camp, and AddNewItem counts from 1, so 0 matches none of its camps.
        currentCamp = GetItem(data.currentCamp);
    }

    public void Clear()
    {
        camps.Clear();
        currentCamp = null;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Clear();
        features = null;
    }

    StoryCampModel Add(StoryCampModel camp) => camps.Add(camp.id, camp);
}

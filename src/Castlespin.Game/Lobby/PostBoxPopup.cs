using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>The mail box: every showing lists the items of the database afresh, oldest first; the rows are the list.</summary>
public class PostBoxPopup : Popup
{
    public PostObjPool? _pool;
    public SceneObject? _loadObj;

    private int _loads;

    protected override void OnActivated() => _ = LoadPost();

    public async Task LoadPost()
    {
        // a showing that starts while an earlier read is out makes that read's answer stale
        int load = ++_loads;
        _loadObj?.SetActive(true);
        _pool?.AllObjActiveOff();
        var db = DatabaseMgr.Instance;
        DataSnapshot? node = null;
        try
        {
            if (db?.Database is { } root && db.UserID.Length > 0)
                node = await root.Child(EnumName.Of(eROOT.Users)).Child(db.UserID).Child(DatabaseMgr.PostBoxNode).GetValueAsync();
        }
        catch (Exception e) when (e is DatabaseException or OperationCanceledException or ArgumentException)
        {
            Log.Warning("The mail box could not be read: " + e.Message);
        }
        if (load != _loads || !IsAlive) return;
        _loadObj?.SetActive(false);
        if (node is not { Exists: true } || _pool is null) return;
        foreach (var child in node.Children)
        {
            var data = PostObj.Parse(child.GetRawJsonValue());
            // an item that cannot be read gets no row and ends the list; the ones before it stay
            if (data is null)
            {
                Log.Warning($"Mail item {child.Key} cannot be read; the list ends before it.");
                break;
            }
            _pool.GetFromPool(0, _pool.Transform).SetData(data, child.Key);
        }
    }
}

/*
 * Queues the two requests of an account transfer and ties them to whichever transfer page is open.
 * Issuing passes the password from the reply to that page; taking over sends the id and password
 * typed there, then clears local state and loads the next scene. The page is looked up inside the
 * callbacks, not when the request is queued.
 */
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Net.Pages;

namespace Game.Net.Endpoints;

/// <summary>The account transfer: a password issued on the old device, the account taken over on the new one.</summary>
public static class TransferSaves
{
    public static Routine MigrationSave(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_MIGRATION_SAVE, _ => { })
        {
            ShowLoading = true,
            IsDictionary = true,
            OnSuccess = text =>
            {
                if (ReplyValues.TryText(text, Const.MIGRATION_KEY, out var password)) Page(manager)?.ReceivePassword(password);
            },
        });

    /// <summary>On success the run ends: every object goes, the preferences are wiped, and the transfer scene opens.</summary>
    public static Routine MigrationLoad(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_MIGRATION_LOAD, form =>
        {
            // With no page open, both fields are sent as empty text.
            form.AddFieldWithChecksum(Const.MB_NO, Page(manager)?.input_load_id ?? "");
            form.AddFieldWithChecksum(Const.MIGRATION_KEY, Page(manager)?.input_load_pw ?? "");
        })
        {
            ShowLoading = true,
            IsDictionary = true,
            OnSuccess = _ => LeaveForTransferredAccount(manager.World),
        });

    private static ITransferPage? Page(NetworkingManager manager) => OpenPages.Of(manager.World).TransferPage;

    private static void LeaveForTransferredAccount(World world)
    {
        // A world without a preference store skips the wipe and still changes scene.
        if (world.Services.TryGet<Engine.Preferences.PreferenceStore>(out var preferences))
        {
            preferences.DeleteAll();
            preferences.Save();
        }
        // Iterates over a copy, so destroying objects cannot disturb the enumeration.
        foreach (var candidate in world.Objects.ToArray())
        {
            // Only root objects are destroyed directly; children are left to their parent's
            // destruction.
            if (candidate.Transform.Parent is null) candidate.Destroy();
        }
        world.Scenes.Load(SceneNames.MigrationLoad);
    }
}

/*
 * Turns the end of a fetch into the manager's state. LoadRoutine hands FetchComplete to the
 * service and then waits until remoteFetchState leaves NONE, so the switch has to set that field
 * in each branch. The task's flags affect only the log and remoteConfigInitialized; the branch
 * taken depends on the service's lastFetchStatus.
 */
using System.Globalization;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.RemoteConfig;

// What happens when the fetch ends: report it, then activate the values or note why there are none.
public sealed partial class RemoteConfigManager
{
    private void FetchComplete(RemoteFetchTask fetchTask)
    {
        if (fetchTask.isCanceled || fetchTask.isFaulted)
        {
            LogManager.Log("Fetching the remote configuration failed: " + fetchTask.message, LogManager.LogType.ERROR);
            remoteConfigInitialized = false;
        }
        else
        {
            LogManager.Log("success Remote fetching", LogManager.LogType.DEBUG);
        }
        var info = service!.info;
        switch (info.lastFetchStatus)
        {
            case LastFetchStatus.Success:
                service.Activate(() =>
                {
                    LogManager.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).",
                        info.fetchTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)), LogManager.LogType.DEBUG);
                    collectionText = service.GetString(CollectionsKey);
                    remoteConfigInitialized = true;
                    // Set last, because LoadRoutine goes on once this changes and then reads
                    // collectionText.
                    remoteFetchState = RemoteFetchState.INITIALIZED;
                });
                break;
            case LastFetchStatus.Failure:
                LogManager.Log("Fetch failed for unknown reason", LogManager.LogType.ERROR);
                remoteFetchState = RemoteFetchState.FAILURE;
                break;
            // A 429 answer from the local service comes back faulted with this status, so the
            // error above is logged as well as this warning.
            case LastFetchStatus.Pending:
                LogManager.Log("Fetch throttled until " + info.throttledEndTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                    LogManager.LogType.WARNING);
                remoteFetchState = RemoteFetchState.PENDING;
                break;
            // Takes NotFetched too, so a service that reports no outcome still ends the wait.
            default:
                remoteFetchState = RemoteFetchState.FAILURE;
                break;
        }
    }
}

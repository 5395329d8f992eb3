/*
 * Reads and writes one saved game through the platform's service, whose results arrive in
 * callbacks. A load runs Open, Read and Answer; a save runs WriteUnsent and OnWritten, preceded by
 * a load if the game is not open. Operations wait in a queue while IsBusy is set, and each ending
 * clears that flag, tells its listeners and starts the next. The flag belongs to the enclosing
 * class, while the queue belongs to the instance.
 */
using System.Text;

namespace Mopples;

public static partial class CloudSaveManager
{
    /// <summary>One named saved game holding ASCII text. Each operation starts after the last one's result.</summary>
    public sealed class EasySave(string id)
    {
        private readonly Queue<Action> waiting = [];
        /// <summary>
        /// The latest text not yet handed to the service. Null means that no write is waiting; an
        /// empty text still counts as one.
        /// </summary>
        private string? unsent;

        public event Action<bool>? OnSave;

        public event Action<bool>? OnLoad;

        public string ID { get; } = id;

        public SavedGame? SavedGame { get; private set; }

        /// <summary>The text last read. A failed read leaves it as it was.</summary>
        public string LoadedData { get; private set; } = "";

        private static ISavedGames Service => App.Host.Services.SavedGames;

        private bool IsOpen => SavedGame is { IsOpen: true } game && game.Name == ID;

        /// <summary>Opens and reads the saved game; without the service, as soon as the player signs in.</summary>
        public void Load(Action<string>? onLoadComplete, Action? onError = null)
        {
            if (SignIn.IsInitialized)
                InTurn(() => Open(loaded => Answer(loaded, onLoadComplete, onError)));
            else
                SignIn.Succeeded += LoadOnce;

            void LoadOnce()
            {
                // Unsubscribing first makes this a single retry; otherwise each later sign-in
                // would load again.
                SignIn.Succeeded -= LoadOnce;
                Load(onLoadComplete, onError);
            }
        }

        /// <summary>Of the texts that wait for their turn together, only the last is written.</summary>
        public void Save(string data)
        {
            // Noted before the text is replaced. If "A" and then "B" are saved during a read, the
            // second call only swaps the text, and the one queued write sends "B".
            var isWaiting = unsent is not null;
            unsent = data;
            if (isWaiting)
                return;

            // After quitting no result arrives to hand on the turn.
            App.Quitting += WriteUnsent;
            // Queued ahead of the write so that the game is open by then. If opening fails, the
            // write still takes its turn and reports the failure through OnSave.
            if (!IsOpen)
                Load(null);
            InTurn(WriteUnsent);
        }

        /// <summary>
        /// Goes straight to the service without waiting for a turn, and does nothing until a game
        /// has been opened.
        /// </summary>
        public void SetAside()
        {
            if (SavedGame is not null)
                Service.SetAside(SavedGame);
        }

        public void Delete()
        {
            if (SavedGame is null)
                return;
            Service.Delete(SavedGame);
            Note($"DELETED {ID} cloud save file");
        }

        private static void Note(string message) => Log.Info($"[EasyCloudSave]: {message}");

        private void InTurn(Action operation)
        {
            waiting.Enqueue(operation);
            RunWaiting();
        }

        private void RunWaiting()
        {
            // The flag is tested first so that nothing leaves the queue during an operation. The
            // loop is needed because an operation can end at once, as a write does when its text
            // has already gone.
            while (!IsBusy && waiting.TryDequeue(out var operation))
                operation();
        }

        private void Open(Action<bool> done)
        {
            // Stays set through the read that follows, until Answer clears it.
            IsBusy = true;
            Service.Open(ID, (game, error) =>
            {
                if (game is null || error is not null)
                {
                    Note($"Error loading {ID} : {error}");
                    done(false);
                    return;
                }

                SavedGame = game;
                Note($"Loaded {game.Name} successfully!");
                Read(game, done);
            });
        }

        private void Read(SavedGame game, Action<bool> done)
        {
            if (!game.IsOpen)
            {
                Note($"{game.Name} is not open. Cannot read!");
                done(false);
                return;
            }

            Service.Read(game, (bytes, error) =>
            {
                // Missing bytes count as an empty text. That is logged as a problem but still
                // reported as a successful load, which is how a first use of the cloud looks.
                if (error is null)
                    LoadedData = Encoding.ASCII.GetString(bytes ?? []);
                var empty = LoadedData is "" ? $"{game.Name} is empty, maybe no data saved on cloud yet." : null;
                if ((error ?? empty) is { } problem)
                    Note($"Error reading data from {ID} : {problem}");
                done(error is null);
            });
        }

        private void Answer(bool loaded, Action<string>? onLoadComplete, Action? onError)
        {
            // Cleared before the callbacks, so that a save made from one of them can start at
            // once. RunWaiting below then finds the flag set again and leaves the rest queued.
            IsBusy = false;
            if (loaded)
                onLoadComplete?.Invoke(LoadedData);
            else
                onError?.Invoke();
            OnLoad?.Invoke(loaded);
            RunWaiting();
        }

        private void WriteUnsent()
        {
            // Both the queue and quitting lead here. Whichever comes first takes the text, and the
            // other finds none.
            if (unsent is not { } data)
                return;

            // Emptied before writing, so that a save made during the write queues a new one.
            unsent = null;
            App.Quitting -= WriteUnsent;
            if (SavedGame is not { IsOpen: true })
            {
                // Ends like a failed write, so that OnSave is raised and the next operation gets
                // its turn.
                OnWritten(null, $"Save file ({ID}) is {(SavedGame is null ? "null." : "not open.")}");
                return;
            }

            IsBusy = true;
            Log.Info($"[Cloudsave] saving data: {data}");
            Service.Write(SavedGame, Encoding.ASCII.GetBytes(data), OnWritten);
        }

        private void OnWritten(SavedGame? game, string? error)
        {
            Note(error is null ? $"Saving {game?.Name} successfully!" : $"Error saving {ID}: {error}");
            IsBusy = false;
            OnSave?.Invoke(error is null);
            RunWaiting();
        }
    }
}

using System.Diagnostics;
using Stage;
using Stage.Interface.Testing;
using Tovik;
using Tovik.Vardelin;
using Vardelin.Content.App;
using Vardelin.Desktop;

namespace Bench;

// The real game in the window: a guest signs in on a private server, enters Meadow with its sixty mobs, and fights
// among them with its HUD up, the camera following as in play.
internal sealed partial class RenderMeasurement
{
    private sealed class GameBattle : IAsyncDisposable
    {
        private const int Mobs = 60;
        private static readonly TimeSpan SetUpBound = TimeSpan.FromSeconds(120);

        private readonly EmbeddedServer _server;
        private readonly string _profile;
        private readonly MeasuredFrames _frames;
        private readonly InterfaceDriver _driver;
        private Unit? _target;
        private int _frame;

        private GameBattle(EmbeddedServer server, string profile, MeasuredFrames frames)
        {
            (_server, _profile, _frames) = (server, profile, frames);
            _driver = new InterfaceDriver(frames.Step);
        }

        /// <summary>Errors the game logged while measured.</summary>
        public static int Errors { get; private set; }

        public static GameBattle Enter(MeasuredFrames frames)
        {
            var profile = Directory.CreateTempSubdirectory("vardelin-render-").FullName;
            Paths.PersistentData = profile;
            Log.Sink = (message, _, level) =>
            {
                if (level < LogLevel.Error)
                    return;
                Errors++;
                Console.Error.WriteLine(message);
            };
            var server = EmbeddedServer.Start(profile);
            // Waited for here, not awaited: the window's drawing context belongs to this thread.
            server.Started.Wait();
            var battle = new GameBattle(server, profile, frames);
            Engine.Start();
            GameStart.Register();
            GameStart.Start(server.Address ?? throw new InvalidOperationException("The server did not start"),
                developer: false);
            battle.SignInAndEnter();
            return battle;
        }

        /// <summary>Changes the graphics quality as the options screen does, which in a battle applies at once.</summary>
        public static void ChangeQuality(int level) => Tovik.Core.GameContext.PlayerAccount.ChangeQualitySettings(level);

        /// <summary>Keeps the local unit at its mob and bites, as a player in the thick of it does.</summary>
        public void Fight()
        {
            _frame++;
            Input.ReportKey(KeyCode.F, _frame % 10 == 0);
            if (_frame % 10 != 0 || ArenaController.Instance?.Player is not { } self || self.Healths.IsDead)
                return;
            if (_target is null || !EngineObject.IsAlive(_target) || _target.Healths.IsDead)
                _target = Nearest(self);
            if (_target is null)
                return;
            var away = self.Position - _target.Position;
            away.Y = 0;
            if (away.Magnitude < 2.2f)
                return;
            away = away.Normalized == Vector3.Zero ? Vector3.Forward : away.Normalized;
            self.Transform.Position = _target.Position + (away * 1.5f);
            self.Transform.Rotation = Quaternion.LookRotation(-away, Vector3.Up);
        }

        private void SignInAndEnter()
        {
            Until(() => _driver.IsShown("Play"));
            _driver.Click("Play");
            Until(() => _driver.IsShown("Play as a guest"));
            _driver.Click("Play as a guest");
            Until(() => _driver.IsShown("Play as guest"));
            _driver.Click("Play as guest");
            Until(() => _driver.IsShown("Friends") && !Backend.HasPendingCalls);
            Until(() =>
            {
                // The menu takes presses only once the sign-in has settled, so a player presses again.
                if (!_driver.IsShown("Meadow") && _driver.IsShown("Play"))
                    _driver.Click("Play");
                _driver.Step(10);
                return _driver.IsShown("Meadow");
            });
            _driver.Click("Meadow");
            Until(() => ArenaController.Instance is { Player: { } player } arena && EngineObject.IsAlive(player)
                && arena.Mobs.Count >= Mobs);
        }

        private void Until(Func<bool> condition)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > SetUpBound)
                    throw new TimeoutException("The game did not reach its battle: " + string.Join(", ",
                        _driver.ShownTexts().Take(12)));
                _frames.Step();
            }
        }

        private static Unit? Nearest(Unit self)
        {
            Unit? best = null;
            var bestDistance = float.MaxValue;
            foreach (var mob in ArenaController.Instance?.Mobs ?? [])
            {
                var distance = (mob.Position - self.Position).SqrMagnitude;
                if (EngineObject.IsAlive(mob) && !mob.Healths.IsDead && distance < bestDistance)
                    (best, bestDistance) = (mob, distance);
            }
            return best;
        }

        public async ValueTask DisposeAsync()
        {
            Engine.Quit();
            _frames.Step();
            await _server.DisposeAsync();
            try
            {
                Directory.Delete(_profile, recursive: true);
            }
            catch (IOException)
            {
                // A file the quitting game still holds; the temporary folder is the system's to clean.
            }
        }
    }
}

/*
 * Prepares the scenes before the desktop host starts the game, and exits with the host's result.
 */
using Overpaint.Content.Scenes;
using Overpaint.Desktop;

GameScenes.Prepare();
return DesktopHost.Run("Overpaint", GameScenes.Start);

/*
 * Runs one authoring command and returns its result as exit code.
 */
using Mopples.Tools;

return await ToolCommands.Run(args, Console.Out, Console.Error);

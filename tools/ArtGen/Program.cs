/*
 * Hands the command line to ArtGenCommand.Run and returns its result as the process exit code.
 */
using IdleBrawler.ArtGen;

return ArtGenCommand.Run(args);

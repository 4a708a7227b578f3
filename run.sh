#!/usr/bin/env bash
# Sets up what is missing, builds, and runs the module; see ./run.sh --help.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/scripts/prepare.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
if [ "${1:-}" = bench ] && [[ " $* " == *" --peer "* ]]; then
    # The peer viewer is installed only for this, and draws on an X display, a private one if none is set.
    prepare "espeak-ng python3-vtk9"
    dotnet build "$here/src/Anatomy.Desktop" -c Release -nologo -v quiet -o "$here/artifacts/bin" >&2
    private_display
    dotnet "$here/artifacts/bin/Anatomy.Desktop.dll" "$@"
    exit
fi
prepare "espeak-ng"
dotnet build "$here/src/Anatomy.Desktop" -c Release -nologo -v quiet -o "$here/artifacts/bin" >&2
exec dotnet "$here/artifacts/bin/Anatomy.Desktop.dll" "$@"

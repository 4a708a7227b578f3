#!/usr/bin/env bash
# Sets up what is missing, builds, and runs the module; see ./run.sh --help.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/scripts/prepare.sh"
prepare "espeak-ng"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
dotnet build "$here/src/Anatomy.Desktop" -c Release -nologo -v quiet -o "$here/artifacts/bin" >&2
exec dotnet "$here/artifacts/bin/Anatomy.Desktop.dll" "$@"

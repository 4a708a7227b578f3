#!/usr/bin/env bash
# Sets up what is missing, then runs the format check and every test.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/prepare.sh
prepare "espeak-ng"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
dotnet tool restore >&2
dotnet csharpier check . >&2
dotnet build Anatomy.sln -c Release -nologo -v quiet >&2
# A private display for the window tests; ended with this script.
private_display
dotnet test Anatomy.sln -c Release --no-build -nologo -v quiet --logger "console;verbosity=minimal" "$@"

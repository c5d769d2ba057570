#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. Arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
source scripts/deps.sh
need_dotnet
need_packages "${GAME_PACKAGES[@]}"
dotnet build src/Varnquist/Varnquist.csproj -c Release -v quiet -nologo -clp:ErrorsOnly
exec dotnet src/Varnquist/bin/Release/net10.0/Varnquist.dll "$@"
